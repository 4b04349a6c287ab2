namespace Seaglass.Framework;

/// <summary>A view with its own event dispatcher, on which it tells its mediator what happened.</summary>
/// <remarks>The lower-case member name is the one the game's views and mediators are written against.</remarks>
public class EventView : View
{
    private EventDispatcher? _dispatcher;

    /// <summary>The view's own dispatcher, created on first use and kept for the component's life.</summary>
    public IEventDispatcher dispatcher => _dispatcher ??= new EventDispatcher();
}
