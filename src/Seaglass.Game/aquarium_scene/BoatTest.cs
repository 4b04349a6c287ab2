namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;

/// <summary>A placeholder component of the boat template; it does nothing.</summary>
public class BoatTest : Behaviour
{
}
