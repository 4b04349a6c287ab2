namespace Seaglass.Game.Puzzle;

using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// The puzzle board scene "board": the board context's root with its four cameras and the board's furniture; the way
/// back to the aquarium, by button or back key, is the board navigation in the foreground interface layer.
/// </summary>
public class BoardScene : SceneDefinition
{
    public const string RootName = "board";

    public override string Name => GameScene.BOARD.id;

    public override int BuildIndex => GameScene.BOARD.index;

    public override void Build(global::Seaglass.Engine.Scene scene)
    {
        var root = new GameObject(RootName);
        root.AddComponent<GameBoardRoot>();
        StandInStage.MakeCamera("board.mainBgCamera", root.Transform, -2f, new Color(0.38f, 0.3f, 0.55f), main: false);
        StandInStage.MakeCamera("board.uiBgCamera", root.Transform, -1f, Color.Clear, main: false, clears: false);
        StandInStage.MakeCamera("board.mainCamera", root.Transform, 0f, Color.Clear, main: true, clears: false);
        StandInStage.MakeCamera("board.uiFgCamera", root.Transform, 1f, Color.Clear, main: false, clears: false);
        BoardStage.Build(root.Transform);
        Props.CharacterAnimationView.AddTo(root.Transform);
    }
}
