namespace Seaglass.Game.Payoffs;

using Seaglass.Framework;

/// <summary>An event view of the submarine picture without behaviour; no context binds it.</summary>
public class SubmarineBoardView : EventView
{
    public void init()
    {
    }

    public void OnDown(IEvent evt)
    {
    }
}
