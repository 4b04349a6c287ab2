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

    protected override void Start()
    {
        var screenClass = HiDPIScreen.ScreenClass;
        var items = overrides.Where(i => i.screenClass == screenClass).ToArray();
        if (items.Length == 0) items = overrides;
        var scale = HiDPIScreen.Scale;
        foreach (var item in items.OrderByDescending(i => i.screenScale))
        {
            if (item.screenScale > scale) continue;
            SpriteScale.Set(GetComponent<SpriteRenderer>(), item.scale, this);
            return;
        }
    }
}
