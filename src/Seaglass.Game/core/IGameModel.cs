namespace Seaglass.Game.Core;

using Seaglass.Game.Puzzle;

/// <summary>The one app-wide model, shared by every context.</summary>
public interface IGameModel
{
    UserVO? user { get; set; }

    /// <summary>The puzzle model of the whole run.</summary>
    PuzzleModel puzzle { get; }
}
