using SkiaSharp;

namespace Seaglass.Desktop.Text;

/// <summary>Widths of lines in the faces the backend draws them with; widths scale linearly with the font size.</summary>
public sealed class SkiaTextMeasurer
{
    private const float Reference = 100f;
    private const int MaxCached = 4096;

    private readonly FontSource _fonts;
    private readonly Dictionary<string, float> _widths = new(StringComparer.Ordinal);

    public SkiaTextMeasurer(FontSource fonts) => _fonts = fonts;

    /// <summary>Advance width of one line at the size.</summary>
    public float LineWidth(string line, float size)
    {
        if (string.IsNullOrEmpty(line) || size <= 0) return 0f;
        if (!_widths.TryGetValue(line, out var w))
        {
            using var font = new SKFont(_fonts.For(line), Reference);
            w = font.MeasureText(line) / Reference;
            if (_widths.Count >= MaxCached) _widths.Clear();
            _widths[line] = w;
        }
        return w * size;
    }

    public float LineHeight(float size) => _fonts.LineHeight(size);
}
