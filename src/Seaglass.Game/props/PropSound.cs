namespace Seaglass.Game.Props;

using Seaglass.Game.Sound;

/// <summary>The props' sound requests on the main dispatcher, channel "SoundFX"; ids are sent untested.</summary>
public static class PropSound
{
    public const float LoopVolume = 0.3f;

    private static readonly Action s_nothing = static () => { };

    /// <summary>A one-shot at the catalogue's volume whose completion is <paramref name="done"/>, else nothing.</summary>
    public static void Request(string? id, Action? done = null) => SoundEventData.Play(id, done ?? s_nothing);

    public static void Loop(string? id) => SoundSubmarine.PlaySoundLoop(id ?? "", LoopVolume);

    public static void StopLoop(string? id) => SoundSubmarine.StopSoundLoop(id ?? "");

    /// <summary>
    /// The tap props' chain: the first id, the second (when set) in the same step, the third (when set) once the
    /// second has played. Nothing without <paramref name="playSound"/>.
    /// </summary>
    public static void Chain(bool playSound, string? first, string? second, string? third)
    {
        if (!playSound) return;
        Request(first);
        if (string.IsNullOrEmpty(second)) return;
        Request(second, () =>
        {
            if (!string.IsNullOrEmpty(third)) Request(third);
        });
    }
}
