/*
 * Start picks a random radius and angular speed, and FixedUpdate places the jellyfish on a circle
 * centred on its starting point.
 */
using System.Numerics;

namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>A background jellyfish circling slowly around where it started, clockwise or anticlockwise.</summary>
public class JellyfishBackgroundView : View
{
    public Quaternion rotation;
    public float circleSize;
    public float circleSpeed = 0.5f;
    public Vector3 initPos;

    public JellyfishBackgroundView() => RequiresContext = false;

    protected override void Start()
    {
        base.Start();
        initPos = Transform.LocalPosition;
        circleSize = Rng.Cosmetic.Range(600f, 1200f);
        // The sign sets the direction; at 0.2 radians per second a lap takes about 31 s.
        circleSpeed = Rng.Cosmetic.Range(-0.2f, 0.2f);
    }

    protected override void FixedUpdate()
    {
        var a = Time.TimeSinceStart * circleSpeed;
        // Computed from total time rather than added up, so the path does not drift.
        Transform.LocalPosition = initPos + new Vector3(MathF.Sin(a) * circleSize, MathF.Cos(a) * circleSize, 0f);
    }
}
