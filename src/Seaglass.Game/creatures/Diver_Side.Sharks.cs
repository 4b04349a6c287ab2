using System.Numerics;

namespace Seaglass.Game.Creatures;

using Seaglass.Engine;

public partial class Diver_Side
{
    /// <summary>Positions of the enabled shark-bite components the diver keeps away from.</summary>
    private static IEnumerable<Vector3> ActiveScareSources()
    {
        foreach (var source in FishScatter.ScareSources.ToArray())
            if (Alive(source)) yield return source.Transform.Position;
    }
}
