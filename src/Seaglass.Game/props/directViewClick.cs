namespace Seaglass.Game.Props;

/// <summary>Bone tap prop: stops all clips, then plays the action (with a burst) or the action-then-idle sequence.</summary>
public class directViewClick : BoneTapProp
{
}
