/*
 * Builds a context that mediates TestView with TestMediator, and exposes it by its concrete type
 * so tests can read the journal.
 */
namespace Seaglass.Framework.Tests.Fixtures;

public sealed class TestRoot : ContextView
{
    public TestContext TestContext => (TestContext)Context!;

    protected override Context? CreateContext() =>
        new TestContext(c => c.MediationBinder.Bind<TestView>().To<TestMediator>(), root: this);
}
