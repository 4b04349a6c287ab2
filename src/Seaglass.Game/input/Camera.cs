/*
 * Converts between screen pixels, viewport fractions and world units for a view along +z.
 * ScreenPointToRay builds on ScreenToWorldPoint, which builds on ViewportToWorldPoint;
 * WorldToScreenPoint is their inverse. In these conversions z is the depth measured from the
 * camera.
 */
using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>Temporary stand-in for the engine's orthographic camera (unrotated, full-screen view); delete when the engine's arrives.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>
    /// Half the visible height in world units; half the width is this times Aspect.
    /// </summary>
    public float OrthographicSize { get; set; } = 5f;

    public float Aspect => PixelWidth / PixelHeight;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    public TransparencySortMode TransparencySortMode { get; set; }

    public float PixelWidth => Screen.Width;

    public float PixelHeight => Screen.Height;

    public static Camera? Main =>
        Array.Find(FindObjectsOfType<Camera>(), c => c.IsActiveAndEnabled && c.CompareTag("MainCamera"));

    /// <summary>
    /// With size 5 and aspect 2, viewport (1, 0.5) lies 0.5 * 2 * 5 * 2 = 10 units right of the
    /// camera.
    /// </summary>
    public Vector3 ViewportToWorldPoint(Vector3 v) =>
        Transform.Position + new Vector3((v.X - 0.5f) * 2f * OrthographicSize * Aspect, (v.Y - 0.5f) * 2f * OrthographicSize, v.Z);

    public Vector3 ScreenToWorldPoint(Vector3 s) => ViewportToWorldPoint(new Vector3(s.X / PixelWidth, s.Y / PixelHeight, s.Z));

    public Vector3 WorldToScreenPoint(Vector3 w)
    {
        var v = w - Transform.Position;
        return new Vector3((v.X / (2f * OrthographicSize * Aspect) + 0.5f) * PixelWidth, (v.Y / (2f * OrthographicSize) + 0.5f) * PixelHeight, v.Z);
    }

    public Ray ScreenPointToRay(Vector3 s) => new(ScreenToWorldPoint(new Vector3(s.X, s.Y, NearClipPlane)), Vector3.UnitZ);
}
