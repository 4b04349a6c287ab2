/*
 * Builds a context that binds RootProbeCommand to START, once, and passes itself as the root.
 */
namespace Seaglass.Framework.Tests.Fixtures;

public sealed class StartProbeRoot : ContextView
{
    protected override Context? CreateContext() =>
        new TestContext(c => c.CommandBinder.Bind(ContextEvent.START).To<RootProbeCommand>().Once(), root: this);
}
