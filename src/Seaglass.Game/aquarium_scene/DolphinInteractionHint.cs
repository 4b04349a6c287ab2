namespace Seaglass.Game.AquariumScene;

/// <summary>The hint attached to a dolphin; for now only a marker that the dolphin removes with itself.</summary>
public class DolphinInteractionHint : Seaglass.Engine.Behaviour
{
}
