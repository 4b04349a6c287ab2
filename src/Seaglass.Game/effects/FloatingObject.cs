namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Marks a body as floating; x of <see cref="floatingArea"/> is its width and y its height for buoyancy.</summary>
public class FloatingObject : Behaviour
{
    public Vector3 floatingArea;
}
