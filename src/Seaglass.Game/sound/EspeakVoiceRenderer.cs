namespace Seaglass.Game.Sound;

using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Seaglass.Engine;

/// <summary>
/// Speaks voice-over texts with espeak-ng, rendering each text once into a WAV in the user's cache folder
/// ($XDG_CACHE_HOME/seaglass, else ~/.cache/seaglass). The text goes in on standard input, never on a command line.
/// </summary>
public sealed class EspeakVoiceRenderer : IVoiceRenderer
{
    public static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    // "cmn" reads Han characters as their pinyin spelled out in English; the pinyin voice reads them as Mandarin.
    private static readonly Dictionary<string, string> s_voices = new(StringComparer.Ordinal)
    {
        ["English"] = "en", ["French"] = "fr", ["German"] = "de", ["Spanish"] = "es", ["Japanese"] = "ja",
        ["Russian"] = "ru", ["Chinese"] = "cmn-latn-pinyin",
        ["ChineseSimplified"] = "cmn-latn-pinyin", ["ChineseTraditional"] = "yue",
    };

    private readonly string _program;
    private readonly string _cacheDir;

    public EspeakVoiceRenderer(string program, string cacheDir)
    {
        _program = program;
        _cacheDir = cacheDir;
    }

    /// <summary>A renderer when espeak-ng is on the PATH, else null.</summary>
    public static EspeakVoiceRenderer? TryCreate()
    {
        var program = FindOnPath("espeak-ng");
        return program is null ? null : new EspeakVoiceRenderer(program, DefaultCacheDir());
    }

    public static string DefaultCacheDir()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(root, "seaglass", "voice");
    }

    /// <summary>The espeak-ng voice that speaks a language (a language folder's name); English for one it does not know.</summary>
    public static string VoiceFor(string language) => s_voices.GetValueOrDefault(language, "en");

    public AudioClip? Render(string clipName, string text, string language)
    {
        var voice = VoiceFor(language);
        var file = Path.Combine(_cacheDir, $"{Safe(clipName)}-{voice}-{Hash(voice + "\n" + text)}.wav");
        if (File.Exists(file) && ReadCached(clipName, file) is { } cached) return cached;
        return Speak(text, voice, file) ? ReadCached(clipName, file) : null;
    }

    /// <summary>The cached clip, or null when there is none or it was not one (then it is deleted, to be spoken again).</summary>
    private static AudioClip? ReadCached(string clipName, string file)
    {
        try
        {
            return WavReader.Read(clipName, SafeFile.ReadBytes(file, WavReader.MaxBytes));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            if (!File.Exists(file)) return null;
            Log.Warning($"voice-over '{clipName}': cached {file} unusable ({e.Message}); dropped");
            File.Delete(file);
            return null;
        }
    }

    private bool Speak(string text, string voice, string file)
    {
        Directory.CreateDirectory(_cacheDir);
        var partial = file + ".part";
        var start = new ProcessStartInfo(_program)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "--stdin", "-v", voice, "-w", partial }) start.ArgumentList.Add(arg);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("espeak-ng did not start");
        process.StandardInput.Write(text);
        process.StandardInput.Close();
        _ = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(true);
            Log.Warning($"voice-over: espeak-ng took longer than {Timeout.TotalSeconds} s; a chime stands in");
            return false;
        }
        if (process.ExitCode != 0 || !File.Exists(partial))
        {
            Log.Warning($"voice-over: espeak-ng failed with exit code {process.ExitCode}; a chime stands in");
            return false;
        }
        File.Move(partial, file, true);
        return true;
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathRooted(dir)) continue;
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    private static string Safe(string name) => new(name.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_').Take(40).ToArray());

    private static string Hash(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16].ToLowerInvariant();
}
