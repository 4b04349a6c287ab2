namespace Seaglass.Game.Props;

/// <summary>The seven-armed octopus; its clips, sounds and voice-over are the template's.</summary>
public class SevenarmView : OctopusTapView
{
}
