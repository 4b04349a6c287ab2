namespace Seaglass.Game.Payoffs;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Effects;

/// <summary>The sink payoff: on its first run it switches on the collider of the picture's water "foreground0".</summary>
public class PayoffSinkView : EventView
{
    public GameObject? water;

    protected override void Start()
    {
        base.Start();
        water = GameObject.Find(Water2DView.WaterObjectName);
        if (water?.GetComponent<Collider>() is { } collider) collider.Enabled = true;
        else Log.Warning("# PayoffSinkView: the picture has no water collider to switch on");
    }

    [Callable]
    public void startPayoff()
    {
    }

    /// <summary>Empty; no caller.</summary>
    public void init()
    {
    }
}
