namespace Seaglass.Game.Core;

using Seaglass.Framework;

/// <summary>The root component of the scene "board": on creation it makes and starts the <see cref="GameBoardContext"/>.</summary>
public class GameBoardRoot : ContextView
{
    protected override Context? CreateContext() => new GameBoardContext(this, true);
}
