/*
 * Creates the journal and passes it to the context that binds it.
 */
namespace Seaglass.Game.Tests.Flow;

using Seaglass.Framework;

public sealed class FlowProbeRoot : ContextView
{
    public FlowJournal Journal { get; } = new();

    protected override Context? CreateContext() => new FlowProbeContext(this, Journal);
}
