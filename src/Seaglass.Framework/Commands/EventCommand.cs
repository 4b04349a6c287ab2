namespace Seaglass.Framework;

/// <summary>A command that is given its context's own dispatcher and the event it handles.</summary>
/// <remarks>Lower-case member names are the ones the game's commands are written against.</remarks>
public abstract class EventCommand : Command
{
    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher dispatcher { get; set; } = null!;

    [Inject]
    public IEvent evt { get; set; } = null!;
}
