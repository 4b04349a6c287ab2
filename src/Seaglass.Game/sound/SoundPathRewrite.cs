namespace Seaglass.Game.Sound;

using Seaglass.Game.Core;

/// <summary>
/// Turns a catalogue clip path to a language: voice-overs ("sounds/vo" in any case) into the language's folder, "ahoy"
/// clips into an "ahoy-Language" suffix. Each rewrite first removes the language it put in before.
/// </summary>
public static class SoundPathRewrite
{
    public const string VoiceOverMarker = "sounds/vo";
    public const string AhoyMarker = "ahoy";

    public static bool IsVoiceOver(string path) => path.ToLowerInvariant().Contains(VoiceOverMarker, StringComparison.Ordinal);

    public static bool IsAhoy(string path) => path.ToLowerInvariant().Contains(AhoyMarker, StringComparison.Ordinal);

    /// <summary>The game language if the game is localized into it, else English.</summary>
    public static SystemLanguage ChosenLanguage(SystemLanguage current, IReadOnlyList<SystemLanguage> supported) =>
        supported.Contains(current) ? current : SystemLanguage.English;

    /// <summary>"sounds/vo/x" or "sounds/vo/German/x" to "sounds/vo/Language/x"; null when the old language cannot be removed.</summary>
    public static string? ToVoiceOverFolder(string path, SystemLanguage language, IReadOnlyList<SystemLanguage> supported)
    {
        var bare = RemoveLanguage(path, supported);
        if (bare is null) return null;
        var cut = bare.LastIndexOf('/');
        return cut < 0 ? bare : bare[..cut] + "/" + language + bare[cut..];
    }

    /// <summary>Puts "-Language" right after the last "ahoy"; null when the old language cannot be removed.</summary>
    public static string? ToAhoySuffix(string path, SystemLanguage language, IReadOnlyList<SystemLanguage> supported)
    {
        var bare = RemoveLanguage(path, supported);
        if (bare is null) return null;
        var at = bare.LastIndexOf(AhoyMarker, StringComparison.Ordinal);
        if (at < 0) return bare;
        var end = at + AhoyMarker.Length;
        return bare[..end] + "-" + language + bare[end..];
    }

    // The first supported language named in the path goes, with the one character in front of it ("/" or "-").
    private static string? RemoveLanguage(string path, IReadOnlyList<SystemLanguage> supported)
    {
        foreach (var language in supported)
        {
            var name = language.ToString();
            var at = path.IndexOf(name, StringComparison.Ordinal);
            if (at < 0) continue;
            return at == 0 ? null : path[..(at - 1)] + path[(at + name.Length)..];
        }
        return path;
    }
}
