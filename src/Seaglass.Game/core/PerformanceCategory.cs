namespace Seaglass.Game.Core;

/// <summary>How much the device can take: Reduced below the memory the game needs for its best looks.</summary>
public enum PerformanceCategory
{
    Default = 0,
    Reduced = 1,
}
