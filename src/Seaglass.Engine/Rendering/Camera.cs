using System.Numerics;

namespace Seaglass.Engine;

/// <summary>
/// An orthographic camera looking along its object's forward (+z unrotated: larger z is farther). It shows
/// 2 x <see cref="OrthographicSize"/> world units of height in its viewport <see cref="Rect"/> (0..1 of the screen);
/// screen points are pixels from the bottom-left, and a point's z in screen or viewport terms is its distance along the view.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private float? _aspect;
    private Rect _rect = new(0, 0, 1, 1);
    private float _orthographicSize = 5f;

    /// <summary>Always true; asking for a perspective camera logs once and is ignored.</summary>
    public bool Orthographic
    {
        get => true;
        set
        {
            if (!value) Log.WarningOnce("camera:perspective", $"camera '{Name}': perspective projection is not supported; staying orthographic");
        }
    }

    /// <summary>Half the view height in world units; non-positive or non-finite values are refused.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) { Log.Warning($"camera '{Name}': refused orthographic size {value}"); return; }
            _orthographicSize = value;
        }
    }

    /// <summary>Width over height of the view: the pixel rectangle's unless set.</summary>
    public float Aspect
    {
        get => _aspect ?? (PixelHeight > 0 ? PixelWidth / PixelHeight : 1f);
        set => _aspect = value > 0f && float.IsFinite(value) ? value : null;
    }

    public void ResetAspect() => _aspect = null;

    /// <summary>Viewport as fractions of the screen (0..1, from the bottom-left).</summary>
    public Rect Rect
    {
        get => _rect;
        set => _rect = value;
    }

    /// <summary>Cameras draw in ascending depth; the later one draws over.</summary>
    public float Depth { get; set; }

    /// <summary>Layers drawn, as bits (1 &lt;&lt; layer); -1 draws every layer.</summary>
    public int CullingMask { get; set; } = -1;

    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Color;

    public Color BackgroundColor { get; set; } = new(0.12f, 0.25f, 0.42f, 0f);

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    public TransparencySortMode TransparencySortMode { get; set; }

    /// <summary>When set, the camera draws into this texture instead of the screen, and its pixel rectangle is the texture's.</summary>
    public RenderTexture? TargetTexture { get; set; }

    internal long RegistrationOrder { get; set; }

    /// <summary>The viewport in pixels, clipped to the screen (or the target texture).</summary>
    public Rect PixelRect
    {
        get
        {
            float w, h;
            if (TargetTexture is { } t) { w = t.Width; h = t.Height; }
            else
            {
                var s = GameObject.Engine.Screen;
                w = s.Width;
                h = s.Height;
            }
            var x0 = MathUtil.Clamp01(_rect.X);
            var y0 = MathUtil.Clamp01(_rect.Y);
            var x1 = MathUtil.Clamp01(_rect.X + _rect.Width);
            var y1 = MathUtil.Clamp01(_rect.Y + _rect.Height);
            return new Rect(x0 * w, y0 * h, MathF.Max(0, x1 - x0) * w, MathF.Max(0, y1 - y0) * h);
        }
    }

    public float PixelWidth => PixelRect.Width;

    public float PixelHeight => PixelRect.Height;

    /// <summary>World to view space (x right, y up, z along the view), ignoring the transform's scale.</summary>
    public Matrix4x4 WorldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    private Matrix4x4? _projectionOverride;

    /// <summary>
    /// View space to clip space: x and y to -1..1 across the view, z from the near (-1) to the far plane (1); the
    /// orthographic projection of the size and planes unless a projection was set. A set projection changes only what
    /// is drawn: the screen and world conversions stay orthographic.
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            if (_projectionOverride is { } set) return set;
            var depth = MathF.Max(FarClipPlane - NearClipPlane, 1e-6f);
            var m = Matrix4x4.Identity;
            m.M11 = 1f / (_orthographicSize * Aspect);
            m.M22 = 1f / _orthographicSize;
            m.M33 = 2f / depth;
            m.M43 = -(FarClipPlane + NearClipPlane) / depth;
            return m;
        }
        set => _projectionOverride = value;
    }

    public bool HasProjectionOverride => _projectionOverride.HasValue;

    /// <summary>Back to the orthographic projection of the size and planes.</summary>
    public void ResetProjectionMatrix() => _projectionOverride = null;

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? Main => Engine.Current.Rendering.MainCamera;

    /// <summary>Enabled cameras in drawing order (ascending depth).</summary>
    public static Camera[] AllCameras => Engine.Current.Rendering.CamerasByDepth.ToArray();

    public static int AllCamerasCount => Engine.Current.Rendering.CamerasByDepth.Count;

    public Vector3 WorldToViewPoint(Vector3 world) =>
        Vector3.Transform(world - Transform.Position, Quaternion.Conjugate(Transform.Rotation));

    public Vector3 ViewToWorldPoint(Vector3 view) => Transform.Position + Vector3.Transform(view, Transform.Rotation);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var v = WorldToViewPoint(world);
        return new Vector3(v.X / (2f * _orthographicSize * Aspect) + 0.5f, v.Y / (2f * _orthographicSize) + 0.5f, v.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        ViewToWorldPoint(new Vector3((viewport.X - 0.5f) * 2f * _orthographicSize * Aspect, (viewport.Y - 0.5f) * 2f * _orthographicSize, viewport.Z));

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector3((screen.X - r.X) / NonZero(r.Width), (screen.Y - r.Y) / NonZero(r.Height), screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var r = PixelRect;
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>The world point under the screen pixel at distance <c>screen.Z</c> along the view.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>A ray from the near plane under the pixel, along the view.</summary>
    public Ray ScreenPointToRay(Vector3 screen) =>
        new(ScreenToWorldPoint(new Vector3(screen.X, screen.Y, NearClipPlane)), Transform.Forward);

    public Ray ViewportPointToRay(Vector3 viewport) =>
        new(ViewportToWorldPoint(new Vector3(viewport.X, viewport.Y, NearClipPlane)), Transform.Forward);

    /// <summary>The view volume in view space: the orthographic box between the clip planes.</summary>
    public Bounds ViewBox
    {
        get
        {
            var h = _orthographicSize;
            var w = h * Aspect;
            return Bounds.FromMinMax(new Vector3(-w, -h, NearClipPlane), new Vector3(w, h, FarClipPlane));
        }
    }

    protected override void OnEnable() => GameObject.Engine.Rendering.AddCamera(this);

    protected override void OnDisable() => GameObject.Engine.Rendering.RemoveCamera(this);

    private static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1e-6f : v;
}
