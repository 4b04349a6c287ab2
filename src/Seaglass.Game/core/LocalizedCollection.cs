namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>The sprite collection drawn for one language.</summary>
public sealed class LocalizedCollection
{
    public LocalizedCollection()
    {
    }

    public LocalizedCollection(SystemLanguage language, SpriteCollection? collection)
    {
        Language = language;
        Collection = collection;
    }

    public SystemLanguage Language;

    public SpriteCollection? Collection;

    /// <summary>The collection of the first entry for the language; null when no entry has it.</summary>
    public static SpriteCollection? CollectionForLanguage(IEnumerable<LocalizedCollection>? list, SystemLanguage language) =>
        list?.FirstOrDefault(entry => entry.Language == language)?.Collection;

    public static bool ListContainsLocalizationForLanguage(IEnumerable<LocalizedCollection>? list, SystemLanguage language) =>
        list?.Any(entry => entry.Language == language) ?? false;
}
