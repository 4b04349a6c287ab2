namespace Seaglass.Game.Props;

/// <summary>The hit-box channel's events on the board dispatcher: CLICK and RELEASE carry a <c>PayoffEventData</c>, UPDATE an <c>InputTouch</c>.</summary>
public enum InteractionEvent
{
    CLICK = 0,
    RELEASE = 1,
    UPDATE = 2,
}
