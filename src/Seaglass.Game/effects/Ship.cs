namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Development aid: drifts left each physics step and wraps from the screen's left edge to its right edge.</summary>
public class Ship : Behaviour
{
    public Vector3 left;
    public Vector3 right;

    protected override void Start() => (left, right) = ScreenBottomCorners(Transform);

    protected override void FixedUpdate()
    {
        var p = Transform.Position;
        p.X -= 0.02f;
        if (p.X < left.X) p.X = right.X;
        Transform.Position = p;
    }

    /// <summary>World points of the screen's bottom corners at the object's depth, through the main camera.</summary>
    public static (Vector3 Left, Vector3 Right) ScreenBottomCorners(Transform at)
    {
        var camera = Camera.Main;
        if (camera is null) return (at.Position, at.Position);
        var depth = at.Position.Z - camera.Transform.Position.Z;
        return (camera.ScreenToWorldPoint(new Vector3(0f, 0f, depth)), camera.ScreenToWorldPoint(new Vector3(Screen.Width, 0f, depth)));
    }
}
