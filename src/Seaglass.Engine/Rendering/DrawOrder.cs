namespace Seaglass.Engine;

/// <summary>Drawing order within a camera: render queue, then farther first, then sorting order, then creation order.</summary>
internal sealed class DrawOrder : IComparer<DrawItem>
{
    public static readonly DrawOrder Instance = new();

    /// <summary>Cached, because sorting through an IComparer makes a delegate on every call.</summary>
    public static readonly Comparison<DrawItem> Comparison = Instance.Compare;

    public int Compare(DrawItem a, DrawItem b)
    {
        var c = a.RenderQueue.CompareTo(b.RenderQueue);
        if (c != 0) return c;
        c = b.Depth.CompareTo(a.Depth);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
