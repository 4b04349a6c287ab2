namespace Seaglass.Game.Puzzle;

/// <summary>A component of an artwork object: its class name and its settings by field name, as written in the file.</summary>
public sealed record PuzzleArtComponentVO(string Type, IReadOnlyDictionary<string, string> Settings);
