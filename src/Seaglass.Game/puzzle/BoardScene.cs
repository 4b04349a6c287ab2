namespace Seaglass.Game.Puzzle;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// The puzzle board scene "board", first version: the board context's root with its four cameras, a label, and a
/// way back to the aquarium by button or back key.
/// </summary>
public class BoardScene : SceneDefinition
{
    public const string RootName = "board";
    public const string BackButtonName = "board.back";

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
        root.AddComponent<AndroidBackButtonBehaviour>().OnReturn = BackToAquarium;
        StandInStage.MakeButton(BackButtonName, "Back", root.Transform, -490f).OnClick.AddListener(BackToAquarium);
    }

    // The board's way back is SHOW_GAME_MENU on the cross-context dispatcher, after the board view's farewell.
    private static void BackToAquarium()
    {
        if (GameScene.crossContextDispatcher is not { } cross) return;
        if (GameObject.Find(BoardStage.ViewName)?.GetComponent<GameBoardView>() is { } view) view.ReturnToMenu(cross);
        else cross.Dispatch(MainEvent.SHOW_GAME_MENU);
    }
}
