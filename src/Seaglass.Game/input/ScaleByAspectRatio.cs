using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>
/// Each time the object is enabled, applies in list order the overrides of the raw screen ratio's window (3:2, then 4:3,
/// then 16:9, any other ratio counting as iPhoneX) to its sprite's own scale and to its position.
/// </summary>
public sealed class ScaleByAspectRatio : Behaviour
{
    public List<Override> overrides = new();
    public SpriteRenderer? sprite;

    public enum AspectRatio
    {
        Ratio4by3 = 0,
        Ratio3by2 = 1,
        Ratio16by9 = 2,
        iPhoneX = 3,
    }

    /// <summary>Which components of a vector an override replaces.</summary>
    public sealed class OverrideVector
    {
        public bool x;
        public bool y;
        public bool z;

        internal Vector3 Apply(Vector3 current, Vector3 value) =>
            new(x ? value.X : current.X, y ? value.Y : current.Y, z ? value.Z : current.Z);
    }

    /// <summary>Scale and position components to set on one class of screen.</summary>
    public sealed class Override
    {
        public AspectRatio aspectRatio;
        public OverrideVector scaleOverrides = new();
        public Vector3 scale = Vector3.One;
        public OverrideVector positionOverrides = new();
        public bool localPosition;
        public Vector3 position;
    }

    public static AspectRatio Classify(float ratio)
    {
        if (ScreenRatio.Near(ratio, AspectRatioUtils.threeByTwo)) return AspectRatio.Ratio3by2;
        if (ScreenRatio.Near(ratio, AspectRatioUtils.fourByThree)) return AspectRatio.Ratio4by3;
        if (ScreenRatio.Near(ratio, AspectRatioUtils.sixteenByNine)) return AspectRatio.Ratio16by9;
        return AspectRatio.iPhoneX;
    }

    protected override void OnEnable()
    {
        sprite = GetComponent<SpriteRenderer>();
        var chosen = Classify(ScreenRatio.Current);
        foreach (var o in overrides)
            if (o.aspectRatio == chosen) Apply(o);
    }

    private void Apply(Override o)
    {
        var target = sprite is not null ? sprite.Transform : Transform;
        var scale = o.scaleOverrides.Apply(SpriteScale.Get(sprite), o.scale);
        var position = o.positionOverrides.Apply(o.localPosition ? target.LocalPosition : target.Position, o.position);
        SpriteScale.Set(sprite, scale, this);
        if (o.localPosition) target.LocalPosition = position;
        else target.Position = position;
    }
}
