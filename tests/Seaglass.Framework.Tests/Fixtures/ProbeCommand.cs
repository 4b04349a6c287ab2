/*
 * Adds itself to the journal's Seen list when executed, so that a test can inspect the journal,
 * context and cross-context dispatcher it was injected with.
 */
namespace Seaglass.Framework.Tests.Fixtures;

public sealed class ProbeCommand : EventCommand
{
    [Inject]
    public Journal Journal { get; set; } = null!;

    [Inject(ContextKeys.Context)]
    public IContext context { get; set; } = null!;

    [Inject(ContextKeys.CrossContextDispatcher)]
    public IEventDispatcher crossContextDispatcher { get; set; } = null!;

    public override void Execute()
    {
        Journal.Seen.Add(this);
    }
}
