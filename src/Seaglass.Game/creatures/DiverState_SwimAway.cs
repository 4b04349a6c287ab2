using System.Numerics;

namespace Seaglass.Game.Creatures;

using Seaglass.Engine;

/// <summary>The final state: untouchable, aimed far right, shrinking for 0.25 s before the diver is destroyed.</summary>
public class DiverState_SwimAway : DiverState
{
    public override void Init(Diver owner)
    {
        base.Init(owner);
        owner.SetColliderEnabled(false);
        var p = owner.Transform.Position;
        owner.ForceTargetRaw(15000f, p.Y, p.Z);
        var go = owner.GameObject;
        owner.Transform.ScaleTo(Vector3.Zero, 0.25f).OnComplete(() => EngineObject.Destroy(go));
    }
}
