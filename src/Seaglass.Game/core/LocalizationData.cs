namespace Seaglass.Game.Core;

/// <summary>The JSON form of the language settings file, with language names as text.</summary>
internal sealed class LocalizationData
{
    public string? defaultLanguage { get; set; }

    public bool? SystemLanguageAsDefault { get; set; }

    public List<string>? supportedLanguages { get; set; }
}
