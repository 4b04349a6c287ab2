namespace Seaglass.Engine;

/// <summary>
/// Skeleton-style player: an <see cref="AnimationState"/> of tracks posing the rig. <see cref="Valid"/> is false
/// until the rig is loaded; <see cref="AnimationName"/> and <see cref="Loop"/> set what track 0 plays from then on.
/// </summary>
public sealed class SkeletonAnimation : RigPlayer
{
    private string? _animationName;

    public SkeletonAnimation()
    {
        State = new AnimationState(null);
        Skeleton = new Skeleton(this);
    }

    public AnimationState State { get; }

    /// <summary>Same as <see cref="State"/>.</summary>
    public AnimationState AnimationState => State;

    public Skeleton Skeleton { get; }

    /// <summary>True once the rig is loaded and animations can be set.</summary>
    public bool Valid
    {
        get
        {
            Sync();
            return State.Data is not null;
        }
    }

    /// <summary>Speed of this skeleton, on top of the state's and each entry's time scale.</summary>
    public float TimeScale { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>The animation on track 0; setting it plays that animation with <see cref="Loop"/> (once the rig is loaded).</summary>
    public string? AnimationName
    {
        get => State.GetCurrent(0)?.Animation.Name ?? _animationName;
        set
        {
            _animationName = value;
            if (!Valid) return;
            if (string.IsNullOrEmpty(value)) State.ClearTrack(0);
            else if (State.GetCurrent(0)?.Animation.Name != value) State.SetAnimation(0, value, Loop);
        }
    }

    protected override void OnRigChanged(Rig? rig)
    {
        State.Reset(rig);
        if (rig is not null && !string.IsNullOrEmpty(_animationName)) State.SetAnimation(0, _animationName, Loop);
    }

    protected override void Advance(float deltaSeconds) => State.Update(deltaSeconds * TimeScale);

    internal override bool Sample(PoseBuffer buffer) => State.Sample(buffer);
}
