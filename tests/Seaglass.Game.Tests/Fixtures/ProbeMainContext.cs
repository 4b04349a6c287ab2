namespace Seaglass.Game.Tests.Fixtures;

using Seaglass.Framework;
using Seaglass.Game.Core;

/// <summary>The main context with a probe behind each start-up event, so the order of the start-up shows.</summary>
public sealed class ProbeMainContext(ContextView root) : MainContext(root, true)
{
    public Journal Journal { get; } = new();

    protected override void MapBindings()
    {
        base.MapBindings();
        InjectionBinder.Bind<Journal>().ToValue(Journal);
        foreach (object value in new object[] { CoreEvent.INIT_PROPERTIES, CoreEvent.ADD_CORE_CAMERAS, MainEvent.LOAD_INTRO, MainEvent.LOAD_SOUNDS })
            CommandBinder.Bind(value).To<ProbeCommand>();
    }
}
