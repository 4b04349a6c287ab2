namespace Seaglass.Game.Sound;

/// <summary>Requests for looping sounds, sent with a <see cref="SoundLoopData"/> on the main context's dispatcher.</summary>
public enum SoundLoopEvent
{
    PLAY = 0,
    KILL = 1,
    KILLALL = 2,
}
