namespace Seaglass.Game.Payoffs;

/// <summary>The boat race's finish line, scrolled by the race's speed; the cave dive uses it as its goal.</summary>
public class FinishlineView : ScrollingPropView
{
}
