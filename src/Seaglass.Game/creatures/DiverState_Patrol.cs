namespace Seaglass.Game.Creatures;

/// <summary>Swims slowly between random goals, starting with one 800 to 1200 away in x and in y.</summary>
public class DiverState_Patrol : DiverState
{
    public override void Init(Diver owner)
    {
        base.Init(owner);
        owner.SearchRandomTargetRelative();
    }

    public override void Update()
    {
        if (diver is null) return;
        if (!diver.IsNotCloseToTarget())
        {
            diver.SearchRandomTargetInBounds();
            return;
        }
        diver.DefaultHandleRotation(0.3f);
        diver.MoveToTarget(0.2f);
    }
}
