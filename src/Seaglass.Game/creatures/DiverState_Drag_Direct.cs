/*
 * Re-reads the finger position as Target each frame before rotating and moving, from a click until
 * Up or another state replaces it.
 */
namespace Seaglass.Game.Creatures;

/// <summary>Swims straight at the finger at full speed, head first.</summary>
public class DiverState_Drag_Direct : DiverState
{
    public float ContinueTime;
    public bool IsTurning;
    public float dir = 1f;

    public override void Init(Diver owner)
    {
        base.Init(owner);
        owner.UpdateDragTarget();
        // Gives 1 with the finger left of the diver, -1 right, 0 level.
        dir = MathF.Sign(owner.Transform.Position.X - owner.Target.X);
        owner.SetAnimation(owner.SwimAnim, true);
    }

    public override void Update()
    {
        if (diver is null) return;
        diver.UpdateDragTarget();
        diver.DefaultHandleRotation(1f);
        diver.MoveToTarget(1f);
    }
}
