namespace Seaglass.Game.Creatures;

using Seaglass.Engine;

/// <summary>Plays the turn animation while the goal lies straight below, then runs <see cref="OnFinished"/> once.</summary>
public class DiverState_Turn : DiverState
{
    public float TriggerFinishTime;
    public Action? OnFinished;

    public override void Init(Diver owner)
    {
        base.Init(owner);
        if (owner.TargetRotIsOver180Degrees()) TriggerFinishTime = Time.TimeSinceStart + owner.SetAnimation(owner.TurnAnim, false);
    }

    public override void Update()
    {
        if (Time.TimeSinceStart <= TriggerFinishTime || OnFinished is null) return;
        var finished = OnFinished;
        OnFinished = null;
        finished();
    }
}
