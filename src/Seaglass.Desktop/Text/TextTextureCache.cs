using SkiaSharp;

namespace Seaglass.Desktop.Text;

using Seaglass.Desktop.Graphics;

/// <summary>
/// One GPU texture per (line, face, pixel size), white so any colour tints it, kept up to a cap and evicted least
/// recently used first. Main thread only.
/// </summary>
public sealed class TextTextureCache : IDisposable
{
    private readonly FontSource _fonts;
    private readonly int _capacity;
    private readonly Dictionary<Key, LinkedListNode<Entry>> _entries = new();
    private readonly LinkedList<Entry> _recent = new();

    public TextTextureCache(FontSource fonts, int capacity = 512)
    {
        _fonts = fonts;
        _capacity = Math.Max(1, capacity);
    }

    public int Count => _entries.Count;

    /// <summary>The line at the pixel size (rounded to whole pixels), with the hint choosing the face's language.</summary>
    public GpuTexture Get(string line, int sizePx, string? hint = null)
    {
        sizePx = Math.Clamp(sizePx, 1, 512);
        var face = _fonts.For(line, hint);
        var key = new Key(line, face, sizePx);
        if (_entries.TryGetValue(key, out var node))
        {
            _recent.Remove(node);
            _recent.AddFirst(node);
            return node.Value.Texture;
        }
        using var bitmap = TextRasterizer.Rasterize(line, face, sizePx, _fonts.LineHeight(sizePx), _fonts.Ascent(sizePx));
        var texture = TextureUpload.FromBitmap(bitmap, mipmaps: false);
        _entries[key] = _recent.AddFirst(new Entry(key, texture));
        while (_entries.Count > _capacity) Evict();
        return texture;
    }

    public void Dispose()
    {
        foreach (var e in _recent) e.Texture.Unload();
        _recent.Clear();
        _entries.Clear();
    }

    private void Evict()
    {
        var last = _recent.Last!;
        _recent.RemoveLast();
        _entries.Remove(last.Value.Key);
        last.Value.Texture.Unload();
    }

    private readonly record struct Key(string Line, SKTypeface Face, int Size);

    private sealed record Entry(Key Key, GpuTexture Texture);
}
