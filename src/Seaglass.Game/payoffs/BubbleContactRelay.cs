namespace Seaglass.Game.Payoffs;

using Seaglass.Engine;

/// <summary>On a bubble's "bubbleObject": hands its contacts to the bubble, whose root has no body of its own to receive them.</summary>
public class BubbleContactRelay : Behaviour
{
    public override void OnTriggerEnter(Collider other) => GetComponentInParent<BubbleView>()?.OnContact();

    public override void OnCollisionEnter(Collision collision) => GetComponentInParent<BubbleView>()?.OnContact();
}
