namespace Seaglass.Engine;

/// <summary>
/// Base of the animation players: drives the <see cref="RigPose"/> of its object (added when missing) from the
/// engine's animation phase, with scaled time. Callbacks of a player run inside that phase.
/// </summary>
public abstract class RigPlayer : Behaviour
{
    private RigPose? _pose;
    private Rig? _seen;
    private readonly PoseBuffer _buffer = new();

    /// <summary>The rig instance this player poses.</summary>
    public RigPose Pose
    {
        get
        {
            if (_pose is null || !_pose.IsAlive) _pose = GetComponent<RigPose>() ?? GameObject.AddComponent<RigPose>();
            return _pose;
        }
    }

    public Rig? Rig
    {
        get => Pose.Rig;
        set
        {
            Pose.Rig = value;
            Sync();
        }
    }

    /// <summary>Content path of the rig ("rigs/fish"), loaded when set.</summary>
    public string? RigPath
    {
        get => Pose.RigPath;
        set
        {
            Pose.RigPath = value;
            Sync();
        }
    }

    protected override void OnEnable() => GameObject.Engine.Animation.Add(this);

    protected override void OnDisable() => GameObject.Engine.Animation.Remove(this);

    /// <summary>Rebuilds the player's state when the pose's rig changed; cheap when it did not.</summary>
    protected void Sync()
    {
        var rig = Pose.Rig;
        if (ReferenceEquals(rig, _seen)) return;
        _seen = rig;
        OnRigChanged(rig);
    }

    /// <summary>The rig was set, replaced or removed.</summary>
    protected abstract void OnRigChanged(Rig? rig);

    /// <summary>Moves time on by the scaled seconds and fires what falls in that span.</summary>
    protected abstract void Advance(float deltaSeconds);

    /// <summary>Adds the player's layers to the pose; false leaves the parts as they are.</summary>
    internal abstract bool Sample(PoseBuffer buffer);

    internal void Step(float deltaSeconds)
    {
        Sync();
        if (_seen is null) return;
        Advance(deltaSeconds);
        if (!IsAlive || _seen is null || !ReferenceEquals(_seen, Pose.Rig)) return;
        ApplyPose();
    }

    /// <summary>Poses the rig from the current state at once.</summary>
    protected void ApplyPose()
    {
        var rig = _seen;
        if (rig is null) return;
        _buffer.Reset(rig);
        if (Sample(_buffer)) Pose.Apply(_buffer.Pose);
    }
}
