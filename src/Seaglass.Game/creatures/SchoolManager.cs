namespace Seaglass.Game.Creatures;

/// <summary>The aquarium's list of schools; <see cref="CurrentControlledLeader"/> is the creature the child steers, or none.</summary>
public class SchoolManager
{
    public Fish? CurrentControlledLeader;
}
