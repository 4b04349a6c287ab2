namespace Seaglass.Game.Core;

using Seaglass.Framework;

/// <summary>The root component of the scene "menu": on creation it makes and starts the <see cref="GameMenuContext"/>.</summary>
public class GameMenuRoot : ContextView
{
    protected override Context? CreateContext() => new GameMenuContext(this, true);
}
