namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>A trigger volume that destroys whatever leaves it.</summary>
public sealed class Boundary : Behaviour
{
    public override void OnTriggerExit(Collider other) => Destroy(other.GameObject);
}
