namespace Seaglass.Game.Props;

/// <summary>The blue-spotted octopus; its clips, sounds and voice-over are the template's.</summary>
public class BlueSpottedView : OctopusTapView
{
}
