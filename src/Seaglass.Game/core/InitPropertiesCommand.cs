namespace Seaglass.Game.Core;

using Seaglass.Engine;
using Seaglass.Framework;

/// <summary>Sets the frame-rate target, the debug flag of debug builds and the puzzle a board starts with.</summary>
public class InitPropertiesCommand : EventCommand
{
    public const int TargetFrameRate = 60;

    [Inject(ContextKeys.ContextView)]
    public GameObject contextView { get; set; } = null!;

    [Inject(ContextKeys.Context)]
    public IContext context { get; set; } = null!;

    public override void Execute()
    {
        Log.Info($"# InitPropertiesCommand.Execute() <- {evt.type}");
        PlatformBridge.TargetFrameRate = TargetFrameRate;
#if DEBUG
        CoreProperties.debug = true;
#endif
        GameProperties.defaultPuzzleId = "boat";
        GameProperties.defaultPuzzleFrameIndex = 0;
        GameProperties.defaultPuzzlePieceIndex = 0;
    }
}
