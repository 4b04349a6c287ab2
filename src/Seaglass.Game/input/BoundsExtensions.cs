using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>Flat containment for engine bounds: strictly inside in x and y, z ignored.</summary>
public static class BoundsExtensions
{
    public static bool Contains2D(this Bounds bounds, Vector2 point)
    {
        var c = bounds.Center;
        var e = bounds.Extents;
        return c.X - e.X < point.X && point.X < c.X + e.X && c.Y - e.Y < point.Y && point.Y < c.Y + e.Y;
    }
}
