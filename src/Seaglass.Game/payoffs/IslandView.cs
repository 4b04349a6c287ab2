namespace Seaglass.Game.Payoffs;

/// <summary>An island of the boat race, scrolled by the race's speed.</summary>
public class IslandView : ScrollingPropView
{
}
