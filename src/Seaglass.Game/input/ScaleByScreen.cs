using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>
/// At start sets its sprite's scale from the item of the screen's size class (all items when none has it) with the
/// largest density not above the screen's density factor; nothing changes when no item qualifies.
/// </summary>
public sealed class ScaleByScreen : Behaviour
{
    public Item[] overrides = [];

    /// <summary>A sprite scale for a size class from a density factor up.</summary>
    public struct Item
    {
        public ScreenClass screenClass;
        public float screenScale;
        public Vector3 scale;
    }

    // Plain loops: generic LINQ over this struct is compiled at first use, which a start waited for.
    protected override void Start()
    {
        var screenClass = HiDPIScreen.ScreenClass;
        var ofClass = false;
        foreach (var item in overrides) ofClass |= item.screenClass == screenClass;
        var scale = HiDPIScreen.Scale;
        var best = -1;
        for (var i = 0; i < overrides.Length; i++)
        {
            var item = overrides[i];
            if (ofClass && item.screenClass != screenClass) continue;
            if (item.screenScale > scale) continue;
            if (best < 0 || item.screenScale > overrides[best].screenScale) best = i;
        }
        if (best >= 0) SpriteScale.Set(GetComponent<SpriteRenderer>(), overrides[best].scale, this);
    }
}
