namespace Seaglass.Game.Title;

using System.Text.Json;
using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// The texts of the title, the keypad, the privacy notice and the parents' corner, by key, from
/// "Settings/Texts/&lt;Language&gt;.json" (one flat JSON object a language). A key the game language lacks shows the
/// English text and is logged once; a key English lacks shows the key itself.
/// </summary>
public static class TitleTexts
{
    public const string Folder = "Settings/Texts";

    private static readonly PerEngine<State> s_state = new();

    public static string Get(string key) => Get(key, Localization.DefaultLanguage);

    public static string Get(string key, SystemLanguage language)
    {
        if (Table(language).TryGetValue(key, out var text)) return text;
        if (language != SystemLanguage.English && Table(SystemLanguage.English).TryGetValue(key, out var english))
        {
            Log.WarningOnce($"title-text:{language}:{key}", $"# {Folder}/{language}.json: no text \"{key}\"; showing the English one");
            return english;
        }
        Log.WarningOnce($"title-text:{key}", $"# {Folder}/English.json: no text \"{key}\"");
        return key;
    }

    /// <summary>The language's table as shipped; empty (logged once) when its file is missing or broken.</summary>
    public static IReadOnlyDictionary<string, string> Table(SystemLanguage language)
    {
        var tables = s_state.Value.Tables;
        if (!tables.TryGetValue(language, out var table)) tables[language] = table = Load(language);
        return table;
    }

    /// <summary>A flat JSON object of texts; null (with the reason) when it is not one.</summary>
    public static Dictionary<string, string>? Parse(string json, out string? fault)
    {
        fault = null;
        try
        {
            var texts = JsonSerializer.Deserialize<Dictionary<string, string>>(json);
            if (texts is not null) return texts;
            fault = "not a JSON object";
        }
        catch (JsonException e)
        {
            fault = e.Message;
        }
        return null;
    }

    private static Dictionary<string, string> Load(SystemLanguage language)
    {
        var path = $"{Folder}/{language}";
        var asset = Resources.Exists(path) ? Resources.LoadText(path) : null;
        if (asset is null)
        {
            Log.WarningOnce($"title-texts:{language}", $"# {path}.json: missing; the {language} texts show in English");
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }
        var texts = Parse(asset.Text, out var fault);
        if (texts is null) Log.Warning($"# {path}.json: {fault}; the {language} texts show in English");
        return new Dictionary<string, string>(texts ?? [], StringComparer.Ordinal);
    }

    private sealed class State
    {
        public readonly Dictionary<SystemLanguage, Dictionary<string, string>> Tables = new();
    }
}
