namespace Seaglass.Desktop.Text;

/// <summary>Guesses a string's language from the scripts of its characters, enough to choose a font.</summary>
public static class Script
{
    public static string LanguageOf(string text)
    {
        var han = false;
        var cyrillic = false;
        foreach (var ch in text)
        {
            if (ch is >= '\u3040' and <= '\u30FF') return "ja";
            if (ch is >= '\uAC00' and <= '\uD7AF' or >= '\u1100' and <= '\u11FF') return "ko";
            if (ch is >= '\u4E00' and <= '\u9FFF' or >= '\u3400' and <= '\u4DBF') han = true;
            else if (ch is >= '\u0400' and <= '\u04FF') cyrillic = true;
        }
        return han ? "zh-cn" : cyrillic ? "ru" : "en";
    }

    /// <summary>The text without whitespace and control characters, whose glyphs a face need not have.</summary>
    public static string Printable(string text)
    {
        var any = false;
        foreach (var ch in text)
            if (char.IsWhiteSpace(ch) || char.IsControl(ch)) { any = true; break; }
        if (!any) return text;
        return string.Concat(text.Where(ch => !char.IsWhiteSpace(ch) && !char.IsControl(ch)));
    }
}
