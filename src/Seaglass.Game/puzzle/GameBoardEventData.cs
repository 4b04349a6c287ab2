namespace Seaglass.Game.Puzzle;

/// <summary>The record of a board progress event: the ids of the puzzle, frame, group and piece concerned, and whether to stay silent.</summary>
public class GameBoardEventData
{
    public string? puzzleId;

    public string? frameId;

    public string? groupId;

    public string? pieceId;

    public bool ignoreSound;
}
