namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>A trigger volume that destroys whatever enters it.</summary>
public sealed class DestroyObjectOnTrigger : Behaviour
{
    public override void OnTriggerEnter(Collider other) => Destroy(other.GameObject);
}
