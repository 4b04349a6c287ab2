namespace Seaglass.Game.Puzzle;

/// <summary>The element kinds of a puzzle file.</summary>
public enum AssetType
{
    FRAME = 0,
    GROUP = 1,
    PIECE = 2,
    BACKGROUND = 3,
    FOREGROUND = 4,
}
