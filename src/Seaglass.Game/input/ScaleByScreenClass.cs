using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>At start every item of the screen's size class (or flagged for 19.5:9 on such a screen) sets its sprite's scale, so the last match wins.</summary>
public sealed class ScaleByScreenClass : Behaviour
{
    public Item[] overrides = [];

    /// <summary>A sprite scale for a size class, or for 19.5:9 screens.</summary>
    public struct Item
    {
        public ScreenClass screenClass;
        public bool iPhoneX;
        public Vector3 scale;
    }

    protected override void Start()
    {
        var screenClass = HiDPIScreen.ScreenClass;
        foreach (var item in overrides)
            if (item.screenClass == screenClass || (item.iPhoneX && AspectRatioUtils.IsIPhoneX))
                SpriteScale.Set(GetComponent<SpriteRenderer>(), item.scale, this);
    }
}
