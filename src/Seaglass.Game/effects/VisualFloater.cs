namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;

/// <summary>The visible child of a floating body; its anchor moves it smoothly towards <see cref="target"/> each frame.</summary>
public class VisualFloater : Behaviour
{
    public Vector3 velDump;
    public Vector3 target;
    public float speed = 0.1f;

    public void GotoPos(Vector3 position) => target = position;

    public void UpdateMe()
    {
        var dt = Time.DeltaTime;
        if (!(dt > 0f)) return;
        var smooth = speed * dt;
        var p = Transform.LocalPosition;
        p.X = MathUtil.SmoothDamp(p.X, target.X, ref velDump.X, smooth, dt);
        p.Y = MathUtil.SmoothDamp(p.Y, target.Y, ref velDump.Y, smooth, dt);
        p.Z = MathUtil.SmoothDamp(p.Z, target.Z, ref velDump.Z, smooth, dt);
        Transform.LocalPosition = p;
    }
}
