namespace Seaglass.Game.Sound;

using Seaglass.Engine;

/// <summary>Loads the clip of a catalogue path: voice-over paths from their text through <see cref="VoiceOverClips"/>, the rest as sound recipes.</summary>
public static class SoundClips
{
    public static AudioClip? Load(string path) =>
        SoundPathRewrite.IsVoiceOver(path) && !Resources.Exists(path + SoundRecipes.Extension)
            ? VoiceOverClips.Current.Load(path)
            : Resources.Load<AudioClip>(path);
}
