namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;

/// <summary>The aquarium submarine driver; for now only a marker that selects the submarine's splash sound.</summary>
public class SubMove : Behaviour
{
}
