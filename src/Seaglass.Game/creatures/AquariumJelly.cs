namespace Seaglass.Game.Creatures;

/// <summary>A drifting jelly of the aquarium: it never wobbles under the finger and shrinks away when removed.</summary>
public class AquariumJelly : Fish
{
}
