namespace Seaglass.Engine;

/// <summary>The posed skeleton of a skeleton animation: flips, scale about the origin, set-up pose and parts.</summary>
public sealed class Skeleton
{
    private readonly SkeletonAnimation _owner;

    internal Skeleton(SkeletonAnimation owner) => _owner = owner;

    /// <summary>The rig; null until loaded.</summary>
    public Rig? Data => _owner.Rig;

    public bool FlipX
    {
        get => _owner.Pose.FlipX;
        set => _owner.Pose.FlipX = value;
    }

    public bool FlipY
    {
        get => _owner.Pose.FlipY;
        set => _owner.Pose.FlipY = value;
    }

    /// <summary>Horizontal scale of the whole skeleton; negative mirrors it, like <see cref="FlipX"/>.</summary>
    public float ScaleX
    {
        get => _owner.Pose.Scale.X;
        set => _owner.Pose.Scale = _owner.Pose.Scale with { X = value };
    }

    public float ScaleY
    {
        get => _owner.Pose.Scale.Y;
        set => _owner.Pose.Scale = _owner.Pose.Scale with { Y = value };
    }

    /// <summary>Puts every part back in its rest (set-up) pose.</summary>
    public void SetToSetupPose() => _owner.Pose.SetToRestPose();

    public RigPartState? FindPart(string name) => _owner.Pose.GetPart(name);
}
