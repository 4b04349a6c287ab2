namespace Seaglass.Game.AquariumScene;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Trays;

/// <summary>
/// The aquarium scene "menu", first version: the menu context's root with the aquarium and tray cameras, a label,
/// the back key that returns to the title, and a button to the puzzle board.
/// </summary>
public class MenuScene : SceneDefinition
{
    public const string RootName = "menu";
    public const string PuzzleButtonName = "menu.puzzle";

    public override string Name => GameScene.MENU.id;

    public override int BuildIndex => GameScene.MENU.index;

    public override void Build(global::Seaglass.Engine.Scene scene)
    {
        var root = new GameObject(RootName);
        root.AddComponent<GameMenuRoot>();
        StandInStage.MakeCamera("aquarium.camera", root.Transform, 0f, new Color(0.1f, 0.42f, 0.55f), main: true);
        var menuCamera = StandInStage.MakeCamera("menu.mainCamera", root.Transform, 1f, Color.Clear, main: false, clears: false);
        StandInStage.MakeLabel("Aquarium", root.Transform, new Vector3(0f, 150f, 0f), new Color(0.7f, 1f, 0.8f));
        StandInStage.MakeSprite("fish", root.Transform, new Vector3(-200f, -60f, 0f), 1f);
        StandInStage.MakeSprite("fish", root.Transform, new Vector3(220f, -20f, 0f), 0.7f).FlipX = true;
        var back = root.AddComponent<AndroidBackButtonBehaviour>();
        back.InitializeForMenu = true;
#if DEBUG
        FlowDemo.Attach(root, () => back.OnReturn?.Invoke());
#endif
        PuzzleTray.AddTo(root.Transform, menuCamera);
        StandInStage.MakeButton(PuzzleButtonName, "Puzzle", root.Transform).OnClick.AddListener(ShowBoard);
    }

    // Stands in for a puzzle tray until the trays exist.
    private static void ShowBoard() => GameScene.MAIN.contextDispatcher?.Dispatch(MainEvent.SHOW_GAME_BOARD);
}
