namespace Seaglass.Game.Tests.Sound;

/// <summary>A test that needs espeak-ng on the PATH: skipped, with the reason, where it is missing.</summary>
public sealed class EspeakFactAttribute : FactAttribute
{
    public static bool Installed { get; } = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(dir => Path.IsPathRooted(dir) && File.Exists(Path.Combine(dir, "espeak-ng")));

    public EspeakFactAttribute()
    {
        if (!Installed) Skip = "espeak-ng is not installed: the voice texts were not spoken";
    }
}
