namespace Seaglass.Game.Sound;

using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// Voice-over clips of this engine, from "sounds/vo/&lt;Language&gt;/&lt;clip&gt;.txt", each rendered once and kept.
/// Spoken by espeak-ng when it is installed, else a soft chime about as long as the text; tests set <see cref="Renderer"/>.
/// </summary>
public sealed class VoiceOverClips
{
    private static readonly PerEngine<VoiceOverClips> s_current = new();
    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);
    private IVoiceRenderer? _renderer;

    public static VoiceOverClips Current => s_current.Value;

    public IVoiceRenderer Renderer
    {
        get => _renderer ??= EspeakVoiceRenderer.TryCreate() as IVoiceRenderer ?? new ChimeVoiceRenderer();
        set
        {
            _renderer = value;
            _clips.Clear();
        }
    }

    /// <summary>The clip of a voice-over path; null (logged once by the resources) when its text is missing.</summary>
    public AudioClip? Load(string path)
    {
        if (_clips.TryGetValue(path, out var known)) return known;
        // A clip not yet translated speaks the English text.
        var found = Resources.Exists(path) ? path : EnglishFallback(path);
        if (found != path && Resources.Exists(found)) Log.Info($"# voice-over {path}: not translated yet; speaking {found}");
        var text = Resources.LoadText(found);
        var clip = text is null ? null : Render(found, text.Text);
        _clips[path] = clip;
        return clip;
    }

    private static string EnglishFallback(string path)
    {
        foreach (var language in Localization.SupportedLanguages)
            if (language != SystemLanguage.English && path.Contains(language.ToString(), StringComparison.Ordinal))
                return path.Replace(language.ToString(), nameof(SystemLanguage.English), StringComparison.Ordinal);
        return path;
    }

    /// <summary>The language a clip is spoken in: its folder's name ("vo/French/clip"), else the name after an "ahoy-" clip's dash.</summary>
    public static string LanguageOf(string path) => LanguageOf(path.Split('/'));

    private static string LanguageOf(string[] parts)
    {
        var folder = parts.Length >= 2 ? parts[^2] : "";
        if (IsLanguage(folder)) return folder;
        var name = parts[^1];
        var dash = name.LastIndexOf('-');
        return dash >= 0 && name.LastIndexOf(SoundPathRewrite.AhoyMarker, dash, StringComparison.OrdinalIgnoreCase) >= 0 && IsLanguage(name[(dash + 1)..])
            ? name[(dash + 1)..]
            : nameof(SystemLanguage.English);
    }

    private static bool IsLanguage(string name) => Enum.TryParse<SystemLanguage>(name, out var l) && l.ToString() == name;

    private AudioClip? Render(string path, string text)
    {
        var parts = path.Split('/');
        var name = parts[^1];
        var language = LanguageOf(parts);
        var spoken = text.Trim();
        try
        {
            return Renderer.Render(name, spoken, language) ?? new ChimeVoiceRenderer().Render(name, spoken, language);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or UnauthorizedAccessException or System.ComponentModel.Win32Exception)
        {
            Log.Warning($"voice-over '{path}': {e.Message}; a chime stands in");
            return new ChimeVoiceRenderer().Render(name, spoken, language);
        }
    }
}
