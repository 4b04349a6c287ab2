namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>LOAD_INTRO: loads the intro movie "movie"; skipped when the program was asked to start in another scene.</summary>
public class LoadIntroCommand : SceneLoadCommand
{
    public LoadIntroCommand() => scene = GameScene.INTROMOVIE;

    protected override bool HoldsActivation => false;

    public override void Execute()
    {
        if (DevStart.Scene is { } asked)
        {
            Log.Info($"# LoadIntroCommand: development start in \"{asked}\", no intro");
            DevStart.Enter(dispatcher);
            return;
        }
        base.Execute();
    }
}
