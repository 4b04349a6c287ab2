namespace Seaglass.Game.Core;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>First half of the start-up: sets the global properties, then adds the core cameras.</summary>
public class StartCoreCommand : EventCommand
{
    public override void Execute()
    {
        Log.Info("# StartCoreCommand.Execute()");
        dispatcher.Dispatch(CoreEvent.INIT_PROPERTIES);
        dispatcher.Dispatch(CoreEvent.ADD_CORE_CAMERAS);
    }
}
