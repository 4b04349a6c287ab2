namespace Seaglass.Game.Core;

using Seaglass.Framework;

/// <summary>The root component of the scene "main": on creation it makes and starts the <see cref="MainContext"/>.</summary>
public class MainRoot : ContextView
{
    protected override Context? CreateContext() => new MainContext(this, true);
}
