namespace Seaglass.Game.Tests.Play;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Payoffs;
using Seaglass.Game.Props;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Sound;
using Seaglass.Game.Tests.Puzzle;
using Seaglass.Game.Title;
using Seaglass.Game.Trays;

/// <summary>The octopus puzzle from the puzzle tray to its colour game, over the shipped content, by mouse only.</summary>
public class OctopusPlayTests
{
    private const string PayoffMusicNotice = "<Warning> Playing puzzle background music";

    [Fact]
    public void AChildBuildsTheOctopusTapsItsCreaturesAndSolvesAColourRowByDragging()
    {
        using var rig = new PlayRig(IntroUIController.WriteFirstRunDefaults);
        var board = OpenOctopus(rig);
        var events = new List<string>();
        foreach (var e in new[] { GameBoardEvent.PUZZLE_COMPLETE, GameBoardEvent.PAYOUT_START })
            GameScene.BOARD.contextDispatcher!.AddListener(e, () => events.Add(e.ToString()));

        var spoken = Spoken(rig);
        var placed = PlaceEveryPiece(rig, board, () => events.Contains("PUZZLE_COMPLETE"));
        Assert.Equal(board.puzzle!.TotalPieces, placed);

        // Every cue the table holds for the octopus was keyed while it was built.
        var said = rig.Engine.Logger.Lines.Select(l => l.Text).ToHashSet(StringComparer.Ordinal);
        var unheard = BoardCueKeys.TableKeysOf(BoardCueKeys.Table(), "octopus").Where(k => !said.Contains("# " + k)).ToList();
        Assert.True(unheard.Count == 0, "never keyed: " + string.Join(", ", unheard));

        // The finished octopus and the coconut octopus answer taps through the board camera's raycast.
        var octopus = EngineObject.FindObjectOfType<OctopusCompleteView>()!;
        var coconut = EngineObject.FindObjectOfType<CoconutOctopusView>()!;
        Assert.NotNull(octopus);
        Assert.NotNull(coconut);
        Assert.NotNull(EngineObject.FindObjectOfType<BlueSpottedView>());
        Assert.NotNull(EngineObject.FindObjectOfType<SevenarmView>());
        rig.RunSeconds(3);
        // The coconut's shell knocks shut on its entrance's "closed" event.
        Assert.Contains("barrel", spoken);
        rig.Tap(board.boardMainCamera!, octopus.Transform.Find("siphonHit")!.Position);
        rig.Tap(board.boardMainCamera!, coconut.Transform.Position);
        Assert.Contains(octopus.siphonVoiceOver!, spoken);
        Assert.Contains(coconut.voiceOver!, spoken);
        // The scallop and the starfish on the sand answer too.
        var scallop = EngineObject.FindObjectOfType<OctopusShellView>()!;
        var star = EngineObject.FindObjectOfType<SimpleSkeletonAnimationView>()!;
        rig.Tap(board.boardMainCamera!, scallop.Transform.Position);
        rig.Tap(board.boardMainCamera!, star.Transform.Position);
        Assert.Contains(scallop.tapSound!, spoken);
        Assert.Contains(star.tapSound!, spoken);

        // The colour game follows; the right colour is picked up and dropped into the gap with the mouse.
        rig.RunUntil(() => events.Contains("PAYOUT_START"), "the payoff start");
        PayoffDumboView game = null!;
        rig.RunUntil(() => (game = EngineObject.FindObjectOfType<PayoffDumboView>()!) is { isIntroFinish: true }, "the first colour row", 60 * 40);
        Assert.Contains("# PUZZLE_STARTdumbo", rig.Engine.Logger.Lines.Select(l => l.Text));
        var easing = Tweening.DefaultEase;
        var answer = game.missingPieceVO!.gameObject!;
        rig.Drag(board.boardMainCamera!, answer.Transform.Position, game.slot!.Transform.Position);
        rig.RunSeconds(0.5);
        Assert.Equal(1, game.rounds);
        // The next row slides in with easings of its own; the game leaves the default for others' tweens alone.
        rig.RunUntil(() => game.isIntroFinish && game.slot is { IsAlive: true }, "the second colour row", 60 * 10);
        Assert.Equal(easing, Tweening.DefaultEase);

        var errors = rig.Errors.Where(e => e != PayoffMusicNotice).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    private static List<string> Spoken(PlayRig rig)
    {
        var ids = new List<string>();
        GameScene.MAIN.contextDispatcher!.AddListener(SoundEvent.PLAY, e => ids.Add(((SoundEventData)e.data!).SoundID!));
        return ids;
    }

    private static GameBoardView OpenOctopus(PlayRig rig)
    {
        rig.RunUntil(() => SceneFlow.LoadedSceneName == GameScene.INTROMOVIE.id, "the intro film");
        rig.Engine.RunFrames(5);
        rig.Input.NextFrame().MouseDown(new(640, 360)).NextFrame().MouseUp();
        rig.RunUntilSettledIn(GameScene.STARTSCREEN.id);
        var title = EngineObject.FindObjectOfType<IntroUIController>()!;
        rig.RunSeconds(1);
        rig.Tap(Camera.Main!, title.playButton!.Transform.Position);
        rig.RunUntilSettledIn(GameScene.MENU.id);
        var tray = EngineObject.FindObjectOfType<GameMenuView>()!;
        rig.RunSeconds(2);
        if (!tray.TrayShowing)
        {
            rig.Tap(GameMenuCamera.mainCamera!, tray.TrayButton!.Transform.Position);
            rig.RunSeconds(0.5);
        }
        rig.Tap(GameMenuCamera.mainCamera!, tray.Items.Single(i => i.Name == AquariumSpaw.PuzzleOctopus).Transform.Position);
        rig.RunUntilSettledIn(GameScene.BOARD.id);
        GameBoardView board = null!;
        rig.RunUntil(() => (board = EngineObject.FindObjectOfType<GameBoardView>()!) is { puzzle: not null, currentPiece: not null }, "the octopus on the board");
        Assert.Equal(AquariumSpaw.PuzzleOctopus, board.puzzle!.ID);
        rig.RunSeconds(1);
        rig.Tap(board.boardFGCamera!, board.continueButton!.Transform.Position);
        rig.RunUntil(() => board.currentPiece?.ActiveSelf == true, "the first piece offered");
        return board;
    }

    private static int PlaceEveryPiece(PlayRig rig, GameBoardView board, Func<bool> finished)
    {
        var placed = 0;
        while (!finished() && placed < 60)
        {
            rig.RunUntil(() => !Tweening.IsTweening(board.currentPiece!.Transform), "the offered piece at rest");
            var piece = board.currentPiece!;
            var slot = piece.GetComponent<PuzzlePieceView>()!.partnerSlot!;
            rig.Drag(board.boardMainCamera!, piece.Transform.Position, slot.Transform.Position);
            placed++;
            rig.RunUntil(() => finished() || board.currentPiece is { ActiveSelf: true } next && next != piece,
                $"the piece after {piece.Name} (#{placed}; log {string.Join(" / ", rig.Engine.Logger.Lines.TakeLast(6).Select(l => l.Text))})");
        }
        return placed;
    }
}
