/*
 * Start records the resting position, and Update sets a sine offset from it each frame, along with
 * a slower tilt of up to 4 degrees.
 */
using System.Numerics;

namespace Seaglass.Desktop.Sandbox;

using Seaglass.Engine;

/// <summary>Floats its object gently up and down around where it started.</summary>
public sealed class Bobber : Behaviour
{
    private Vector3 _origin;

    public float Phase { get; set; }

    public float Height { get; set; } = 12f;

    protected override void Start() => _origin = Transform.Position;

    protected override void Update()
    {
        var t = Time.TimeSinceStart * 1.6f + Phase;
        // Measured from _origin, not the last position, so the movement cannot add up into drift.
        Transform.Position = _origin + new Vector3(0, MathF.Sin(t) * Height, 0);
        Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Sin(t * 0.7f) * 4f);
    }
}
