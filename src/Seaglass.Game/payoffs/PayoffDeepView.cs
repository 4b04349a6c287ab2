namespace Seaglass.Game.Payoffs;

using Seaglass.Engine;
using Seaglass.Game.Creatures;

/// <summary>The deep glow grid; for now only the lookup its glow creatures pass their stimulus through.</summary>
public class PayoffDeepView : Behaviour
{
    public List<GlowDude> items = new();

    /// <summary>The grid's creature at that index, or none.</summary>
    public virtual GlowDude? getGridItem(int index) => index >= 0 && index < items.Count ? items[index] : null;
}
