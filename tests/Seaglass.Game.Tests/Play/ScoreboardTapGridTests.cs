/*
 * Finishes the reef puzzle, lets its payoff run to the scoreboard, then clicks over a grid of
 * screen points to show that the pop-up lets nothing through. Score, scene count and requested
 * sounds are noted before the grid and compared after it. The aquarium button is kept out of the
 * grid and tapped last, because it must still lead to the menu.
 */
namespace Seaglass.Game.Tests.Play;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Payoffs;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Title;
using Seaglass.Game.Trays;

/// <summary>The shipped reef picture after its game: the scoreboard pop-up holds every tap but the board's way back.</summary>
public class ScoreboardTapGridTests
{
    [Fact]
    public void ATapGridOverTheReefScoreboardChangesNothingBeneathAndTheBoardsWayBackStillLeaves()
    {
        using var rig = new PlayRig(IntroUIController.WriteFirstRunDefaults);
        var board = rig.OpenPuzzleFromTray(AquariumSpaw.PuzzleReef);
        var events = rig.RecordBoardEvents(GameBoardEvent.PUZZLE_COMPLETE, GameBoardEvent.ADD_SCOREBOARD_POPUP);
        rig.PlaceEveryPiece(board, () => events.Contains("PUZZLE_COMPLETE"));
        PayoffReefView reef = null!;
        rig.RunUntil(() => (reef = EngineObject.FindObjectOfType<PayoffReefView>()!) is not null, "the reef's game");
        // The payoff is left to run without a tap, within 60 * 120 = 7200 frames.
        rig.RunUntil(() => events.Contains(nameof(GameBoardEvent.ADD_SCOREBOARD_POPUP)), "the scoreboard", maxFrames: 60 * 120);
        rig.RunSeconds(2);
        var sounds = rig.SoundsRequested();
        var home = GameObject.Find(GameNavView.AquaButtonName)!;
        var camera = board.boardFGCamera!;
        var way = camera.WorldToScreenPoint(home.Transform.Position);
        var scenes = rig.Scenes.Count;
        var score = reef.score;

        // Points within 120 pixels of the aquarium button are left out, since a click there could
        // leave the board and spoil the comparison.
        foreach (var at in Title.ModalTapGridTests.Grid(rig.Engine).Where(p => Vector2.Distance(p, new Vector2(way.X, way.Y)) > 120f))
            rig.Click(at);

        // The count of 1 shows that no tap brought up a second scoreboard.
        Assert.Equal((score, scenes, 1), (reef.score, rig.Scenes.Count, events.Count(e => e == nameof(GameBoardEvent.ADD_SCOREBOARD_POPUP))));
        Assert.True(sounds.Count == 0, "taps beneath played " + string.Join(", ", sounds));
        rig.Tap(camera, home.Transform.Position);
        rig.RunUntilSettledIn(GameScene.MENU.id);
    }
}
