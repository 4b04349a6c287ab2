namespace Seaglass.Framework;

/// <summary>A mediator that is given its context's own dispatcher.</summary>
/// <remarks>The lower-case member name is the one the game's mediators are written against.</remarks>
public abstract class EventMediator : Mediator
{
    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher dispatcher { get; set; } = null!;
}
