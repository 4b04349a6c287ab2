namespace Seaglass.Game.Props;

using Seaglass.Framework;

/// <summary>A <see cref="SimpleSkeletonAnimationView"/> whose tap animation runs at normal speed and whose idle at one twentieth of it.</summary>
public class OctopusShellView : SimpleSkeletonAnimationView
{
    public const float IdleTimeScale = 0.05f;

    public override void Play()
    {
        if (spawnWithTapAnimation) FastTap();
        else
        {
            SetTimeScale(IdleTimeScale);
            Set(idle, true);
        }
        if (!string.IsNullOrEmpty(spawnSound)) PropSound.Request(spawnSound);
    }

    public override void TouchDown(IEvent evt)
    {
        FastTap();
        if (!string.IsNullOrEmpty(tapSound)) PropSound.Request(tapSound);
    }

    private void FastTap()
    {
        SetTimeScale(1f);
        SkeletonMoves.OnStart(TapThenIdle(), () => SetTimeScale(IdleTimeScale));
    }

    private void SetTimeScale(float scale)
    {
        if (Skeleton is { } s) s.TimeScale = scale;
    }
}
