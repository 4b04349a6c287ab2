/*
 * Starts the ProbeMainContext, whose journal records the start-up events.
 */
namespace Seaglass.Game.Tests.Fixtures;

using Seaglass.Framework;

public sealed class ProbeMainRoot : ContextView
{
    protected override Context? CreateContext() => new ProbeMainContext(this);
}
