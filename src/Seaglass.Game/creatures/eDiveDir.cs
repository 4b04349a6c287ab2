namespace Seaglass.Game.Creatures;

/// <summary>The side a diver or the octopus faces or swims towards.</summary>
public enum eDiveDir
{
    left = 0,
    right = 1,
}
