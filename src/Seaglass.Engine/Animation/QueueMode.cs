namespace Seaglass.Engine;

/// <summary>When a queued clip starts: after the playing clips complete, or at once alongside them.</summary>
public enum QueueMode
{
    CompleteOthers,
    PlayNow,
}
