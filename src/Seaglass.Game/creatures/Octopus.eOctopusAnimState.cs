/*
 * Names the states AnimTo maps to clips; idle, swim and turn loop.
 */
namespace Seaglass.Game.Creatures;

public partial class Octopus
{
    /// <summary>The octopus's animation states.</summary>
    public enum eOctopusAnimState
    {
        idle = 0,
        toswim = 1,
        toidle = 2,
        swim = 3,
        tap = 4,
        turn = 5,
    }
}
