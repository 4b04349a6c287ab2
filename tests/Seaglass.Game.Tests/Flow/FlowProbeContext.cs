namespace Seaglass.Game.Tests.Flow;

using Seaglass.Framework;
using Seaglass.Game.Core;

/// <summary>The main context with a probe ahead of each flow event's command.</summary>
public sealed class FlowProbeContext(ContextView root, FlowJournal journal) : MainContext(root, true)
{
    protected override void MapBindings()
    {
        InjectionBinder.Bind<FlowJournal>().ToValue(journal);
        foreach (var value in Enum.GetValues<MainEvent>()) CommandBinder.Bind(value).To<FlowProbeCommand>();
        CommandBinder.Bind(CoreEvent.SCENE_LOADED).To<FlowProbeCommand>();
        base.MapBindings();
    }
}
