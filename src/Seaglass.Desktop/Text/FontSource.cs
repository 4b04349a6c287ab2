using SkiaSharp;

namespace Seaglass.Desktop.Text;

using Seaglass.Engine;

/// <summary>
/// The system's sans-serif faces per language, found through fontconfig and opened with Skia (which reads font
/// collections). Each string is drawn with one face: the language its hint names, else the one its script suggests,
/// else the first face that has all its glyphs. A language with no face of its own logs once and uses the fallback.
/// </summary>
public sealed class FontSource : IDisposable
{
    /// <summary>Languages looked up, with a character each one's face must have.</summary>
    private static readonly (string Language, char Sample)[] s_languages =
    {
        ("en", 'A'), ("de", 'ß'), ("ru", 'Ж'), ("ja", 'あ'), ("zh-cn", '们'), ("zh-tw", '們'), ("ko", '한'),
    };

    private readonly Func<string, FontMatch?> _match;
    private readonly Dictionary<string, SKTypeface?> _faces = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<FontMatch, SKTypeface> _byFile = new();
    private SKTypeface? _fallback;
    private (float Ascent, float Descent, float Spacing)? _metrics;

    public FontSource(Func<string, FontMatch?>? match = null) => _match = match ?? FontConfig.Match;

    /// <summary>Every language a face is looked up for, the Latin one first.</summary>
    public static IEnumerable<string> Languages => s_languages.Select(l => l.Language);

    /// <summary>The Latin face, or Skia's default when fontconfig found none.</summary>
    public SKTypeface Fallback => _fallback ??= Face("en") ?? SKTypeface.Default;

    /// <summary>Distance between baselines at a font size, from the fallback face, so every string shares one line grid.</summary>
    public float LineHeight(float size) => Metrics.Spacing * size;

    /// <summary>Baseline below the top of a line box at a font size.</summary>
    public float Ascent(float size) => Metrics.Ascent * size;

    public bool IsKnownLanguage(string? hint) => hint is not null && s_languages.Any(l => l.Language.Equals(hint, StringComparison.OrdinalIgnoreCase));

    /// <summary>The face to draw the text with.</summary>
    public SKTypeface For(string text, string? hint = null)
    {
        var language = IsKnownLanguage(hint) ? hint! : Script.LanguageOf(text);
        var face = Face(language) ?? Fallback;
        var visible = Script.Printable(text);
        if (visible.Length == 0 || Has(face, visible)) return face;
        foreach (var (other, _) in s_languages)
            if (Face(other) is { } f && Has(f, visible)) return f;
        return face;
    }

    /// <summary>The face fontconfig names for the language, or null (logged once) when none has its characters.</summary>
    public SKTypeface? Face(string language)
    {
        if (_faces.TryGetValue(language, out var known)) return known;
        var sample = s_languages.FirstOrDefault(l => l.Language.Equals(language, StringComparison.OrdinalIgnoreCase)).Sample;
        SKTypeface? face = null;
        if (_match(language) is { } m)
        {
            if (!_byFile.TryGetValue(m, out face))
            {
                face = SKTypeface.FromFile(m.File, m.Index);
                if (face is not null) _byFile[m] = face;
            }
        }
        if (face is not null && sample != '\0' && !Has(face, sample.ToString())) face = null;
        if (face is null)
            Log.WarningOnce($"font:{language}", $"no font for language '{language}' found through fontconfig; using the fallback font");
        _faces[language] = face;
        return face;
    }

    public void Dispose()
    {
        foreach (var f in _byFile.Values) f.Dispose();
        _byFile.Clear();
        _faces.Clear();
    }

    private static bool Has(SKTypeface face, string text)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyphs(text);
    }

    private (float Ascent, float Descent, float Spacing) Metrics => _metrics ??= ReadMetrics(Fallback);

    private static (float, float, float) ReadMetrics(SKTypeface face)
    {
        using var font = new SKFont(face, 100f);
        var m = font.Metrics;
        var ascent = -m.Ascent / 100f;
        var descent = m.Descent / 100f;
        var spacing = MathF.Max(font.Spacing / 100f, ascent + descent);
        return ascent > 0 ? (ascent, descent, spacing) : (0.9f, 0.25f, 1.2f);
    }
}
