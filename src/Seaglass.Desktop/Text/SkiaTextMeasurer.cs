using SkiaSharp;

namespace Seaglass.Desktop.Text;

/// <summary>Widths of lines in the faces the backend draws them with; widths scale linearly with the font size.</summary>
public sealed class SkiaTextMeasurer
{
    private const float Reference = 100f;
    private const int MaxCached = 4096;

    private readonly FontSource _fonts;
    private readonly Dictionary<(string Line, SKTypeface Face), float> _widths = new();

    public SkiaTextMeasurer(FontSource fonts) => _fonts = fonts;

    /// <summary>Advance width of one line at the size, in the face the language hint chooses for it.</summary>
    public float LineWidth(string line, float size, string? language = null)
    {
        if (string.IsNullOrEmpty(line) || size <= 0) return 0f;
        var face = _fonts.For(line, language);
        if (!_widths.TryGetValue((line, face), out var w))
        {
            using var font = new SKFont(face, Reference);
            w = font.MeasureText(line) / Reference;
            if (_widths.Count >= MaxCached) _widths.Clear();
            _widths[(line, face)] = w;
        }
        return w * size;
    }

    public float LineHeight(float size) => _fonts.LineHeight(size);
}
