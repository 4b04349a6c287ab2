namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Keeps its local scale at (1, 1, 1) every frame.</summary>
public sealed class SaveScale : Behaviour
{
    protected override void Update() => Transform.LocalScale = Vector3.One;
}
