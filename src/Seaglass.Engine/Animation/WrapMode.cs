namespace Seaglass.Engine;

/// <summary>What a clip does past its end; Default defers to the player's mode, then to the clip's loop flag.</summary>
public enum WrapMode
{
    Default,
    Once,
    Loop,
    PingPong,
    ClampForever,
}
