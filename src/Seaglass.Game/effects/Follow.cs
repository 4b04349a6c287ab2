namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Every frame takes its target's world x and y (keeping its own z), and optionally its rotation and vertical flip.</summary>
public sealed class Follow : Behaviour
{
    public Transform? target;
    public bool useRotation = true;
    public bool useScale;

    public void FollowThis(Transform t) => target = t;

    protected override void Update()
    {
        if (!EngineObject.Alive(target)) return;
        var t = target!;
        var own = Transform.Position;
        var p = t.Position;
        Transform.Position = new Vector3(p.X, p.Y, own.Z);
        if (useRotation) Transform.Rotation = t.Rotation;
        if (useScale)
        {
            var s = Transform.LocalScale;
            var sign = t.LocalScale.Y >= 0f ? 1f : -1f;
            Transform.LocalScale = s with { X = MathF.Abs(s.X) * sign };
        }
    }
}
