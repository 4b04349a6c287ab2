using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>At start sets its sprite's scale from the item with the largest density not above the screen's density factor.</summary>
public sealed class ScaleByScreenScale : Behaviour
{
    public Item[] overrides = [];

    /// <summary>A sprite scale from a density factor up.</summary>
    public struct Item
    {
        public float screenScale;
        public Vector3 scale;
    }

    protected override void Start()
    {
        var scale = HiDPIScreen.Scale;
        foreach (var item in overrides.OrderByDescending(i => i.screenScale))
        {
            if (item.screenScale > scale) continue;
            SpriteScale.Set(GetComponent<SpriteRenderer>(), item.scale, this);
            return;
        }
    }
}
