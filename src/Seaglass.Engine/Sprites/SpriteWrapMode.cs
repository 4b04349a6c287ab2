namespace Seaglass.Engine;

/// <summary>What a sprite clip does after its last frame.</summary>
public enum SpriteWrapMode
{
    /// <summary>Stops on the last frame and reports completion once.</summary>
    Once,

    /// <summary>Starts again from the first frame, reporting completion at the end of every pass.</summary>
    Loop,

    /// <summary>Runs back to the first frame and forward again, reporting completion at the end of every round trip.</summary>
    PingPong,
}
