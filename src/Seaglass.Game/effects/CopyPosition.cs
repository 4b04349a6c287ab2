namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;

/// <summary>When enabled and every frame, copies the chosen world axes of <see cref="Target"/>'s position.</summary>
public sealed class CopyPosition : Behaviour
{
    public bool X;
    public bool Y;
    public bool Z;
    public Transform? Target;

    protected override void OnEnable() => Copy();

    protected override void Update() => Copy();

    private void Copy()
    {
        if (!EngineObject.Alive(Target)) return;
        var own = Transform.Position;
        var t = Target!.Position;
        Transform.Position = new Vector3(X ? t.X : own.X, Y ? t.Y : own.Y, Z ? t.Z : own.Z);
    }
}
