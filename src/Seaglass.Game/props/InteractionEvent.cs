namespace Seaglass.Game.Props;

/// <summary>
/// The hit-box channel on the board dispatcher. CLICK and RELEASE carry a fresh <c>PayoffEventData</c> whose
/// <c>transform</c> is the touched hit-box; UPDATE carries a copy of the pressing finger's <c>InputTouch</c> and no hit-box.
/// </summary>
public enum InteractionEvent
{
    CLICK = 0,
    RELEASE = 1,
    UPDATE = 2,
}
