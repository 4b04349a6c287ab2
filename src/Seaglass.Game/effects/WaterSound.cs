namespace Seaglass.Game.Effects;

using Seaglass.Game.Sound;

/// <summary>The water's splash and hop sounds: one request at volume 0.3 on "SoundFX", without callback.</summary>
internal static class WaterSound
{
    public const float Volume = 0.3f;

    public static void Play(string id) => new SoundEventData(id, null, Volume, SoundEventData.DefaultChannel).Play();
}
