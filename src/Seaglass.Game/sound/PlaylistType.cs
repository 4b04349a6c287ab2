namespace Seaglass.Game.Sound;

/// <summary>Kinds of playlist a cue could name; nothing uses them.</summary>
public enum PlaylistType
{
    Shuffle = 0,
    Concurrent = 1,
    Serial = 2,
}
