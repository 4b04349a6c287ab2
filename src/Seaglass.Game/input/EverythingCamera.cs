using System.Collections;
using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>
/// A development aid that blends the projection its camera draws with between orthographic and perspective over one
/// second each time Space goes down, so the depth of the layered art shows. Touch and clicks keep the orthographic view.
/// </summary>
public sealed class EverythingCamera : Behaviour
{
    public const float BlendSeconds = 1f;

    public Matrix4x4 ortho;
    public Matrix4x4 perspective;
    public float fov = 60f;
    public float near = 0.3f;
    public float far = 1000f;
    public float orthographicSize = 50f;
    public float aspect;
    public bool orthoOn;

    /// <summary>
    /// The projection the camera draws with now. Once a blend has come back to <see cref="ortho"/> the camera draws its
    /// own orthographic projection again, so its zoom keeps working between blends.
    /// </summary>
    public Matrix4x4 projectionMatrix { get; private set; } = Matrix4x4.Identity;

    /// <summary>The field of view at which a layer <paramref name="distance"/> in front of the camera fills the same height as the orthographic view.</summary>
    public static float MatchingFov(float orthographicSize, float distance) =>
        2f * MathF.Atan(orthographicSize / MathF.Max(distance, 1e-3f)) * MathUtil.Rad2Deg;

    protected override void Start()
    {
        aspect = Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 1f;
        ortho = Orthographic(orthographicSize, aspect, near, far);
        perspective = Perspective(fov, aspect, near, far);
        projectionMatrix = ortho;
        orthoOn = true;
    }

    protected override void OnDestroy()
    {
        if (GetComponent<Camera>() is { } camera) camera.ResetProjectionMatrix();
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Space)) return;
        orthoOn = !orthoOn;
        BlendToMatrix(orthoOn ? ortho : perspective, BlendSeconds);
    }

    /// <summary>Starts a blend from the current, possibly half-blended, projection.</summary>
    public void BlendToMatrix(Matrix4x4 target, float duration)
    {
        StopAllRoutines();
        StartRoutine(LerpFromTo(projectionMatrix, target, duration));
    }

    private IEnumerator LerpFromTo(Matrix4x4 source, Matrix4x4 target, float duration)
    {
        var startTime = Time.TimeSinceStart;
        while (Time.TimeSinceStart - startTime < duration)
        {
            Draw(MatrixLerp(source, target, (Time.TimeSinceStart - startTime) / duration));
            yield return null;
        }
        Draw(target);
        if (orthoOn && target == ortho) GetComponent<Camera>()?.ResetProjectionMatrix();
    }

    private void Draw(Matrix4x4 projection)
    {
        projectionMatrix = projection;
        if (GetComponent<Camera>() is { } camera) camera.ProjectionMatrix = projection;
    }

    /// <summary>Each element interpolated linearly, with <paramref name="t"/> clamped to 0..1.</summary>
    public static Matrix4x4 MatrixLerp(Matrix4x4 from, Matrix4x4 to, float t) => Matrix4x4.Lerp(from, to, MathUtil.Clamp01(t));

    // Both in the engine camera's convention: row vectors, looking along +z, clip depth from -1 at near to 1 at far.
    public static Matrix4x4 Orthographic(float size, float aspect, float near, float far)
    {
        var depth = far - near;
        var m = Matrix4x4.Identity;
        m.M11 = 1f / (size * aspect);
        m.M22 = 1f / size;
        m.M33 = 2f / depth;
        m.M43 = -(far + near) / depth;
        return m;
    }

    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fovDegrees * MathUtil.Deg2Rad * 0.5f);
        var depth = far - near;
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / depth, 1f,
            0f, 0f, -2f * far * near / depth, 0f);
    }
}
