namespace Seaglass.Game.Effects;

using Seaglass.Game.Sound;

/// <summary>Sound requests of the effects: catalogue volume, channel "SoundFX", no callback, on the main dispatcher.</summary>
internal static class EffectSound
{
    public static void Play(string id) => new SoundEventData(id, null, -1f, SoundEventData.DefaultChannel).Play();
}
