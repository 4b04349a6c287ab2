namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;

/// <summary>A steady force on its object's rigid body at every physics step (the free-play characters' lift).</summary>
public class DumboLift : Behaviour
{
    public Vector3 force;

    protected override void FixedUpdate() => GetComponent<Rigidbody>()?.AddForce(force);
}
