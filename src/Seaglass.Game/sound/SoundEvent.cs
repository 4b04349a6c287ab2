namespace Seaglass.Game.Sound;

/// <summary>Requests for one-shot sounds, sent with a <see cref="SoundEventData"/> on the main context's dispatcher.</summary>
public enum SoundEvent
{
    PLAY = 0,
    STOP = 1,
    COMPLETE = 2,
    STOP_ALL = 3,
    STOP_VOICE_OVERS = 4,
}
