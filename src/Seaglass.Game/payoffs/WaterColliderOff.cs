namespace Seaglass.Game.Payoffs;

using Seaglass.Engine;

/// <summary>
/// Keeps a payoff picture's water still to touch until its payoff begins: on its first run it switches off the
/// collider the water surface made, which the payoff (boat race, sink) switches on again.
/// </summary>
public class WaterColliderOff : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<Collider>() is { } collider) collider.Enabled = false;
    }
}
