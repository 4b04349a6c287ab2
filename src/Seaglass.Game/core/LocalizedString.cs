namespace Seaglass.Game.Core;

/// <summary>One language's text and its size: the minimum best-fit size of a canvas text, or a text mesh's character size.</summary>
public readonly record struct LocalizedString(SystemLanguage language, string text, float characterSize)
{
    /// <summary>What a language without an entry shows: no text, at size 12.</summary>
    public static LocalizedString Default => new(SystemLanguage.English, "", 12f);

    /// <summary>The first entry for the language, else <see cref="Default"/>; other languages never stand in.</summary>
    public static LocalizedString ForLanguage(IEnumerable<LocalizedString>? entries, SystemLanguage language)
    {
        foreach (var entry in entries ?? [])
            if (entry.language == language) return entry;
        return Default;
    }
}
