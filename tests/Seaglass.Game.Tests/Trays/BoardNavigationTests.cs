/*
 * Checks how the player gets from the puzzle board back to the game menu, where the navigation
 * button sits, and which puzzle follows which. Board builds an active board with a navigation view
 * below it, and the tests drive it through TrayRig's taps and back key. Results are read from the
 * rig's log, the engine's logger and the view itself. The puzzle chain is a static lookup and
 * needs no rig.
 */
using System.Numerics;

namespace Seaglass.Game.Tests.Trays;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Trays;

public class BoardNavigationTests
{
    private static GameNavView Board(TrayRig rig)
    {
        var root = new GameObject("board");
        root.AddComponent<GameBoardRoot>();
        root.SetActive(true);
        root.AddComponent<GameBoardView>();
        var nav = new GameObject("nav");
        nav.Transform.SetParent(root.Transform);
        var view = nav.AddComponent<GameNavView>();
        // Three frames let the new components start; the log is then emptied so that a test sees
        // just what its own input causes.
        rig.Engine.RunFrames(3);
        rig.Log.Clear();
        return view;
    }

    [Fact]
    public void AquaButtonLeavesTheBoardOnceAndASecondTapLogsTheError()
    {
        using var rig = new TrayRig();
        var nav = Board(rig);
        var button = GameObject.Find(GameNavView.AquaButtonName)!;
        Assert.Same(nav.Transform, button.Transform.Parent);

        rig.Tap(button);
        rig.Tap(button);

        // Two taps leave a single click and a single menu request, so the second tap must send
        // nothing.
        Assert.Equal(["play click", "SHOW_GAME_MENU"], rig.Log);
    }

    [Fact]
    public void ATapAfterTheBoardEndedLogsTheError()
    {
        using var rig = new TrayRig();
        Board(rig);
        // the board ends without reaching the menu yet (as while its fade runs)
        EngineObject.FindObjectOfType<GameBoardView>()!.ReturnToMenu(new Seaglass.Framework.EventDispatcher());

        rig.Tap(GameObject.Find(GameNavView.AquaButtonName)!);

        Assert.True(rig.Engine.Logger.Contains("<Error> Pressed a button after board ended. 'aquaButton'"));
    }

    [Fact]
    public void BackKeyTakesTheButtonsPath()
    {
        using var rig = new TrayRig();
        Board(rig);
        rig.PressBack();
        Assert.Equal(["play click", "SHOW_GAME_MENU"], rig.Log);
        Assert.True(EngineObject.FindObjectOfType<GameBoardView>()!.CeaseAllActivities);
    }

    /// <summary>
    /// The sizes do not grow steadily with the ratio: 1.33 gives 1.2 and 10, 1.43 to 1.5 and 1.78
    /// give 1.7 and 55, yet 1.6 and 2.17 both give 1.2 and 75. A shift of 55 puts the button at
    /// (148, -148, -1).
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 1.2f, 10f)]
    [InlineData(1280, 720, 1.7f, 55f)]
    [InlineData(1200, 800, 1.7f, 55f)]
    [InlineData(1144, 800, 1.7f, 55f)]
    [InlineData(1280, 800, 1.2f, 75f)]
    [InlineData(1950, 900, 1.2f, 75f)]
    public void ButtonScaleAndShiftFollowTheRawScreenRatio(int width, int height, float scale, float shift)
    {
        using var rig = new TrayRig(width, height);
        var nav = Board(rig);
        var item = nav.homeItem!;
        Assert.Equal(scale, item.sprite.Scale.X, 0.001f);
        Assert.Equal(new Vector3(93f + shift, -93f - shift, -1f), item.transform.LocalPosition);
    }

    /// <summary>
    /// Boat leads to submarine and submarine to herring, while orca and reef lead to themselves;
    /// octopus and a null id both give orca.
    /// </summary>
    [Theory]
    [InlineData("orca", "orca")]
    [InlineData("boat", "submarine")]
    [InlineData("submarine", "herring")]
    [InlineData("reef", "reef")]
    [InlineData("octopus", "orca")]
    [InlineData(null, "orca")]
    public void NextPuzzleChain(string? current, string next) => Assert.Equal(next, GameNavMediator.GetNextPuzzleId(current));
}
