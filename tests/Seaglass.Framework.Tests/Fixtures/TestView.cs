/*
 * Gives mediation tests a view whose injected cross-context dispatcher can be compared with the
 * context's.
 */
namespace Seaglass.Framework.Tests.Fixtures;

public sealed class TestView : EventView
{
    [Inject(ContextKeys.CrossContextDispatcher)]
    public IEventDispatcher crossContextDispatcher { get; set; } = null!;
}
