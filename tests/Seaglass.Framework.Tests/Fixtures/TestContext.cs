/*
 * Lets each test supply its bindings as a delegate, run after the journal is bound.
 */
namespace Seaglass.Framework.Tests.Fixtures;

public sealed class TestContext(Action<TestContext> map, Journal? journal = null, ContextView? root = null, bool autoStartup = true)
    : Context(root, autoStartup)
{
    /// <summary>
    /// Property initialisers run before the base constructor, so the journal already exists if
    /// startup maps the bindings from there.
    /// </summary>
    public Journal Journal { get; } = journal ?? new Journal();

    protected override void MapBindings()
    {
        InjectionBinder.Bind<Journal>().ToValue(Journal);
        map(this);
    }
}
