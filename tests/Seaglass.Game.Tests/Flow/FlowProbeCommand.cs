namespace Seaglass.Game.Tests.Flow;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Scene = Seaglass.Game.Core.Scene;

/// <summary>Bound before the real command of every flow event, so the journal reads in the order events are sent.</summary>
public sealed class FlowProbeCommand : EventCommand
{
    [Inject]
    public FlowJournal journal { get; set; } = null!;

    public override void Execute()
    {
        var line = evt.data is Scene s ? $"{evt.type}({s.id})" : $"{evt.type}";
        if (evt.type is MainEvent.GAME_MENU_ACTIVE) line += Shown(GameProperties.gameMenuContext);
        if (evt.type is MainEvent.GAME_BOARD_ACTIVE) line += Shown(GameProperties.gameBoardContext);
        journal.Add(line, Time.RealtimeSinceStartup);
    }

    private static string Shown(GameObject? root) => root is { ActiveSelf: true } ? " shown" : " hidden";
}
