namespace Seaglass.Game.Tests.Play;

using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Payoffs;
using Seaglass.Game.Props;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Sound;
using Seaglass.Game.Title;

/// <summary>The octopus puzzle from the puzzle tray to its colour game, over the shipped content, by mouse only.</summary>
public class OctopusPlayTests
{
    [Fact]
    public void AChildBuildsTheOctopusTapsItsCreaturesAndSolvesAColourRowByDragging()
    {
        using var rig = new PlayRig(IntroUIController.WriteFirstRunDefaults);
        var board = rig.OpenPuzzleFromTray(AquariumSpaw.PuzzleOctopus);
        var events = rig.RecordBoardEvents(GameBoardEvent.PUZZLE_COMPLETE, GameBoardEvent.PAYOUT_START);

        var spoken = rig.SoundsRequested();
        var placed = rig.PlaceEveryPiece(board, () => events.Contains("PUZZLE_COMPLETE"));
        Assert.Equal(board.puzzle!.TotalPieces, placed);

        // Every cue the table holds for the octopus was keyed while it was built.
        var unheard = rig.UnheardCueKeys("octopus");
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

        var errors = rig.Errors.ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    [Fact]
    public void TheCoconutOctopusAndTheClosingLineAreHeardInFullBeforeTheColourGameSpeaks()
    {
        // This seed's draws leave the coconut octopus for last, so the colour game follows its lines at once.
        using var rig = new PlayRig(IntroUIController.WriteFirstRunDefaults, seed: 1);
        var board = rig.OpenPuzzleFromTray(AquariumSpaw.PuzzleOctopus);
        var voice = GameObject.Find(SoundChannels.VOChannel)!.GetComponent<AudioSource>()!;
        var heard = new List<(string Clip, double Start, double End, bool Full)>();
        rig.Engine.Audio.VoiceStopped += (v, _) =>
        {
            // A line counts as heard in full when it sounded for its whole length, to within a frame.
            var end = rig.Engine.Clock.RealTime;
            if (v.Source == voice) heard.Add((v.Clip.Name, v.StartTime, end, end - v.StartTime >= v.Clip.Length - 1.0 / 60));
        };
        var groups = new List<string>();
        GameScene.BOARD.contextDispatcher!.AddListener(GameBoardEvent.GROUP_COMPLETE, e => groups.Add((e.data as GameBoardEventData)?.groupId ?? ""));
        var events = rig.RecordBoardEvents(GameBoardEvent.PUZZLE_COMPLETE);
        rig.PlaceEveryPiece(board, () => events.Contains("PUZZLE_COMPLETE"));
        Assert.Equal("coconut octo group", groups[^1]);
        PayoffDumboView game = null!;
        rig.RunUntil(() => (game = EngineObject.FindObjectOfType<PayoffDumboView>()!) is { isIntroFinish: true }, "the first colour row", 60 * 60);

        var said = string.Join(", ", heard.Select(h => $"{h.Clip} {h.Start:0.00}-{h.End:0.00}{(h.Full ? "" : " cut")}"));
        var coconut = heard.FindIndex(h => h.Clip == "coconutOctopus");
        // The octopus itself says the line once more when it swims in finished; the closing one follows the coconut octopus.
        var finish = coconut < 0 ? -1 : heard.FindIndex(coconut, h => h.Clip == "oct_finish");
        Assert.True(coconut >= 0 && finish > coconut, "voice-overs heard: " + said);
        Assert.True(heard[coconut].Full && heard[finish].Full, "cut short: " + said);
        // Whatever the colour game says starts once the closing line has ended.
        Assert.True(heard.Count > finish + 1, "the colour game never spoke: " + said);
        Assert.True(heard[finish + 1].Start >= heard[finish].End, "the colour game spoke over the closing line: " + said);
    }
}
