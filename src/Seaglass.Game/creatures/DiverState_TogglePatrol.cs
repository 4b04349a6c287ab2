using System.Numerics;

namespace Seaglass.Game.Creatures;

using Seaglass.Engine;

/// <summary>A patrol that every second alternates between a goal 50 above the diver and a random one, standing upright while close.</summary>
public class DiverState_TogglePatrol : DiverState
{
    public float Timer;
    public bool stop;

    public override void Update()
    {
        if (diver is null) return;
        Timer += Time.DeltaTime;
        if (Timer >= 1f)
        {
            Timer = 0f;
            stop = !stop;
            var p = diver.Transform.Position;
            if (stop) diver.Target = new Vector3(p.X, p.Y + 50f, p.Z);
            else diver.SearchRandomTargetRelative();
        }
        if (!diver.IsNotCloseToTarget())
        {
            diver.HandleRotation(Quaternion.Identity, false, 1f);
            return;
        }
        diver.DefaultHandleRotation(0.3f);
        diver.MoveToTarget(0.2f);
    }
}
