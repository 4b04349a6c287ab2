namespace Seaglass.Game.Puzzle;

/// <summary>A fault in a puzzle file that stops its read; the message names the element and the fault.</summary>
internal sealed class PuzzleReadException(string message) : Exception(message);
