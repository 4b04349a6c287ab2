namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;

/// <summary>An empty component kept for scenes that name it; it does nothing.</summary>
public class FishCreator : Behaviour
{
}
