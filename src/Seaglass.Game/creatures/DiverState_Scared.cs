/*
 * Picks one goal in Init and swims there at factor 1.5; on arrival StopScare puts a patrol in its
 * place.
 */
using System.Numerics;

namespace Seaglass.Game.Creatures;

/// <summary>Flees 2000 along the flee direction, kept to the lower part of the diver's rectangle, then patrols again.</summary>
public class DiverState_Scared : DiverState
{
    public Vector3 _fleeDirection;

    public DiverState_Scared(Vector3 fleeDirection) => _fleeDirection = fleeDirection with { Z = 0f };

    public override void Init(Diver owner)
    {
        base.Init(owner);
        var p = owner.Transform.Position;
        var r = owner.GetBounds();
        var gx = p.X + 2000f * _fleeDirection.X;
        var gy = p.Y + 2000f * _fleeDirection.Y;
        // Height is negative here, so r.Y is the top: with Y 1000 and Height -1500, a gy of 0
        // becomes 1075, then -600 on the next line.
        if (gy >= r.Y + r.Height - 75f) gy = r.Y + 75f;
        if (gy <= r.Y + 100f) gy = r.Y + r.Height - 100f;
        if (gx > r.X + 0.95f * r.Width) gx = p.X - 500f;
        owner.Target = new Vector3(gx, gy, p.Z);
    }

    public override void Update()
    {
        if (diver is null) return;
        diver.MoveToTarget(1.5f);
        diver.DefaultHandleRotation(1f);
        if (!diver.IsNotCloseToTarget()) diver.StopScare();
    }
}
