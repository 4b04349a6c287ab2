/*
 * Measures text by breaking it with TextWrap and asking one SkiaTextMeasurer for the widths, so
 * wrapping and the reported size rest on the same numbers.
 */
using System.Numerics;

namespace Seaglass.Desktop.Text;

using Seaglass.Engine;

/// <summary>The engine's text measurer backed by the faces the desktop draws with, so layout matches the drawn glyphs.</summary>
public sealed class FontTextMeasurer : ITextMeasurer
{
    private readonly SkiaTextMeasurer _skia;

    public FontTextMeasurer(FontSource fonts) => _skia = new SkiaTextMeasurer(fonts);

    public Vector2 Measure(string text, float fontSize, float? wrapWidth, float lineSpacing = 1f) => Measure(text, fontSize, wrapWidth, lineSpacing, null);

    public Vector2 Measure(string text, float fontSize, float? wrapWidth, float lineSpacing, string? language)
    {
        // Empty text has zero height too, not the height of one line.
        if (string.IsNullOrEmpty(text) || fontSize <= 0) return Vector2.Zero;
        var lines = TextWrap.Lines(text, wrapWidth, l => _skia.LineWidth(l, fontSize, language));
        var widest = 0f;
        foreach (var l in lines) widest = MathF.Max(widest, _skia.LineWidth(l, fontSize, language));
        // Height counts full line boxes, the last included: 3 lines of height 20 at spacing 1.5
        // give 90, whatever the language, as line height comes from the fallback face.
        return new Vector2(widest, lines.Count * _skia.LineHeight(fontSize) * lineSpacing);
    }

    public float LineWidth(string line, float fontSize, string? language = null) => _skia.LineWidth(line, fontSize, language);

    public float LineHeight(float fontSize) => _skia.LineHeight(fontSize);
}
