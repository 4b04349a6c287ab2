using System.Numerics;

namespace Seaglass.Game.Creatures;

using Seaglass.Engine;

/// <summary>A side diver as the shark's bite sees it: whether a point is within reach, and the scare.</summary>
public class Diver_Side : Behaviour
{
    public virtual bool InRange(Vector3 position, float distance) => Vector3.Distance(Transform.Position, position) < distance;

    public virtual void Scare(Vector3 from)
    {
    }
}
