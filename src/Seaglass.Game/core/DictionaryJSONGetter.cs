namespace Seaglass.Game.Core;

using System.Text;
using Seaglass.Engine;

/// <summary>
/// Reads values at dotted paths ("video.url") of a parsed JSON tree, and per-language values whose keys are
/// language codes. A missing or mistyped member gives the type's default, never a failure.
/// </summary>
public static class DictionaryJSONGetter
{
    /// <summary>The value at the path when it is a T; numbers keep their parsed type (long or double).</summary>
    public static T? value<T>(IDictionary<string, object?>? json, string path) =>
        TryValue<T>(json, path, out var found) ? found : default;

    public static bool has<T>(IDictionary<string, object?>? json, string path) => TryValue<T>(json, path, out _);

    /// <summary>
    /// The entry at "path.code" for the game's current language, else for "base"; the default when neither
    /// is there, since no other language stands in.
    /// </summary>
    public static T? localizedValue<T>(IDictionary<string, object?>? json, string path)
    {
        var entries = value<IDictionary<string, object?>>(json, path);
        Log.Debug("Localized path: " + path);
        Log.Debug($"Value: {entries}");
        if (entries is null) return default;
        var languages = entries.Keys.Select(k => k.Language()).OfType<SystemLanguage>().ToArray();
        if (languages.Length == 0) return default;
        var chosen = Locale.PreferredLanguage(languages, out var usedFallback, allowAllLanguages: false);
        return usedFallback ? default : value<T>(json, path + "." + chosen.LanguageCode());
    }

    /// <summary>Logs the tree's texts and 32-bit integers, one member a line, nested objects and arrays indented.</summary>
    public static void Dump(IDictionary<string, object?> json, int indent)
    {
        Log.Info(new string(' ', indent) + "{");
        foreach (var (name, member) in json) DumpMember(name, member, indent + 1);
        Log.Info(new string(' ', indent) + "}");
    }

    public static void Dump(IList<object?> json, int indent)
    {
        Log.Info(new string(' ', indent) + "[");
        for (var i = 0; i < json.Count; i++) DumpMember(i.ToString(System.Globalization.CultureInfo.InvariantCulture), json[i], indent + 1);
        Log.Info(new string(' ', indent) + "]");
    }

    private static void DumpMember(string name, object? member, int indent)
    {
        var pad = new string(' ', indent);
        switch (member)
        {
            case string or int:
                Log.Info(new StringBuilder(pad).Append(name).Append(": ").Append(member).ToString());
                break;
            case IDictionary<string, object?> inner:
                Log.Info(pad + name + ":");
                Dump(inner, indent + 1);
                break;
            case IList<object?> list:
                Log.Info(pad + name + ":");
                Dump(list, indent + 1);
                break;
        }
    }

    private static bool TryValue<T>(IDictionary<string, object?>? json, string path, out T found)
    {
        found = default!;
        if (json is null || path is null) return false;
        var segments = path.Split('.');
        var current = json;
        for (var i = 0; i < segments.Length - 1; i++)
        {
            if (current.MaybeGet(segments[i]) is not IDictionary<string, object?> next) return false;
            current = next;
        }
        if (current.MaybeGet(segments[^1]) is not T typed) return false;
        found = typed;
        return true;
    }
}
