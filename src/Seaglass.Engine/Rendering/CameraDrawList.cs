namespace Seaglass.Engine;

/// <summary>What one camera draws this frame: its settings and its visible renderers in drawing order (first is farthest back).</summary>
public sealed class CameraDrawList
{
    private readonly List<DrawItem> _items = new();

    internal CameraDrawList(Camera camera) => Camera = camera;

    public Camera Camera { get; internal set; }

    public IReadOnlyList<DrawItem> Items => _items;

    internal List<DrawItem> MutableItems => _items;
}
