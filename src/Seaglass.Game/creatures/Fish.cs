namespace Seaglass.Game.Creatures;

using Seaglass.Engine;

/// <summary>The base aquarium creature; the input layer reads only its transform's position.</summary>
public class Fish : Behaviour
{
}
