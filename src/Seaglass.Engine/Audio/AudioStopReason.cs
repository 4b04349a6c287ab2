namespace Seaglass.Engine;

/// <summary>Why a voice stopped sounding.</summary>
public enum AudioStopReason
{
    /// <summary>A non-looping voice reached the end of its clip.</summary>
    Ended,

    /// <summary>Stopped by its source (Stop, Play again, disable or destroy).</summary>
    Stopped,
}
