namespace Seaglass.Game.Puzzle;

using Seaglass.Game.Core;

/// <summary>The puzzle a development start of the board shows when no puzzle was chosen (the desktop's --puzzle).</summary>
public static class BoardDevStart
{
    private static readonly PerEngine<Holder> s_puzzle = new();

    public static string? Puzzle
    {
        get => s_puzzle.Value.Id;
        set => s_puzzle.Value.Id = string.IsNullOrEmpty(value) ? null : value;
    }

    private sealed class Holder
    {
        public string? Id;
    }
}
