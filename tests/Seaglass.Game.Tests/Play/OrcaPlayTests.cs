/*
 * Plays the orca puzzle through PlayRig, which opens it from the tray, drags pieces home and steps
 * the engine. The recorders only collect from the moment they are attached, so they are set up
 * before the first piece is placed. Building comes in two stretches, split by a pause that the
 * continue button ends. The first test follows the whole visit up to the mother's arrival, and the
 * second times the closing line against the last piece.
 */
namespace Seaglass.Game.Tests.Play;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Payoffs;
using Seaglass.Game.Props;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Sound;
using Seaglass.Game.Title;

/// <summary>The orca puzzle from the puzzle tray to the baby payoff, over the shipped content, by mouse only.</summary>
public class OrcaPlayTests
{
    [Fact]
    public void AChildBuildsTheOrcaExploresItMeetsTenMammalsAndTheMotherSwimsIn()
    {
        using var rig = new PlayRig(IntroUIController.WriteFirstRunDefaults);
        var board = rig.OpenPuzzleFromTray(AquariumSpaw.PuzzleOrca);
        var events = rig.RecordBoardEvents(GameBoardEvent.PUZZLE_COMPLETE, GameBoardEvent.PAYOUT_START);
        var spoken = rig.SoundsRequested();

        // The orca's frame ends on a pause: the child explores the finished orca, then goes on.
        var placed = rig.PlaceEveryPiece(board, () => board.paused);
        OrcaView orca = null!;
        // Assigns the view while polling, so orca is set once the wait succeeds.
        rig.RunUntil(() => (orca = EngineObject.FindObjectOfType<OrcaView>()!) is not null, "the orca explorer");
        rig.RunSeconds(1);
        rig.Tap(board.boardMainCamera!, orca.Transform.Find("blowhole")!.Position);
        Assert.Contains("orca_blowhole", spoken);
        // The count is checked as well because All is true for an empty list, which would let a
        // spout without particle systems pass.
        Assert.True(orca.systems.Count > 0 && orca.systems.All(p => p.EmissionEnabled), "the spout runs");
        rig.RunSeconds(1.5);
        // The spout has to stop by itself within the 1.5 seconds that just ran.
        Assert.All(orca.systems, p => Assert.False(p.EmissionEnabled));
        rig.Tap(board.boardMainCamera!, orca.Transform.Find("top")!.Position);
        Assert.Contains("dorsal", spoken);
        rig.Tap(board.boardFGCamera!, board.continueButton!.Transform.Position);
        // PlaceEveryPiece drags the current piece straight away, so the next one has to be active
        // before it is called again.
        rig.RunUntil(() => board.currentPiece?.ActiveSelf == true, "the first mammal");

        // Added to the pieces placed before the pause, since TotalPieces covers both stretches.
        placed += rig.PlaceEveryPiece(board, () => events.Contains("PUZZLE_COMPLETE"));
        Assert.Equal(board.puzzle!.TotalPieces, placed);
        var unheard = rig.UnheardCueKeys("orca");
        Assert.True(unheard.Count == 0, "never keyed: " + string.Join(", ", unheard));

        // A placed mammal says its name when tapped.
        rig.RunSeconds(1);
        // Cleared so that the name found below can only come from this tap and not from when the
        // walrus was placed. The cue check above reads the engine's log, so this does not affect
        // it.
        spoken.Clear();
        rig.Tap(board.boardMainCamera!, GameObject.Find("walruss")!.Transform.Position);
        Assert.Contains("orca_walruss", spoken);

        // The baby payoff: the mother swims in to her place beside the built orca and calls.
        rig.RunUntil(() => events.Contains("PAYOUT_START"), "the payoff start");
        rig.RunUntil(() => spoken.Contains("orcamother"), "the mother's call", 60 * 10);
        var mother = EngineObject.FindObjectOfType<PayoffBabyView>()!.whale!;
        // An exact match: by the time her call is requested the mother must have finished her
        // swim.
        Assert.Equal(new Vector3(16166f, -6340f, 548f), mother.Transform.Position);
        var view = board.boardMainCamera!;
        var seen = view.WorldToViewportPoint(mother.Transform.Position);
        // Viewport coordinates run from 0 to 1 across the view, so this requires her centre to be
        // on screen.
        Assert.True(seen.X is > 0f and < 1f && seen.Y is > 0f and < 1f, $"the mother at {seen} of the view");

        var errors = rig.Errors.ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    [Theory]
    [InlineData(1)] // the humpback comes last
    [InlineData(3)] // the dolphin comes last
    public void TheClosingLineComesOnceAfterTheLastMammalWhicheverItIs(int seed)
    {
        using var rig = new PlayRig(IntroUIController.WriteFirstRunDefaults, seed: seed);
        var board = rig.OpenPuzzleFromTray(AquariumSpaw.PuzzleOrca);
        var events = rig.RecordBoardEvents(GameBoardEvent.PUZZLE_COMPLETE);
        var said = new List<(string Id, double At)>();
        // Notes when a line is requested, not when it is heard. Pieces are stamped from the same
        // clock, so the two lists can be compared.
        GameScene.MAIN.contextDispatcher!.AddListener(SoundEvent.PLAY, e => said.Add((((SoundEventData)e.data!).SoundID ?? "", rig.Engine.Clock.RealTime)));
        var pieces = new List<(string Id, double At)>();
        GameScene.BOARD.contextDispatcher!.AddListener(GameBoardEvent.PIECE_COMPLETE, e => pieces.Add(((e.data as GameBoardEventData)?.pieceId ?? "", rig.Engine.Clock.RealTime)));

        rig.PlaceEveryPiece(board, () => board.paused);
        rig.RunSeconds(1);
        rig.Tap(board.boardFGCamera!, board.continueButton!.Transform.Position);
        rig.RunUntil(() => board.currentPiece?.ActiveSelf == true, "the first mammal");
        rig.PlaceEveryPiece(board, () => events.Contains("PUZZLE_COMPLETE"));
        // Runs on after completion so that a late or repeated closing line is recorded too.
        rig.RunSeconds(8);

        var order = string.Join(", ", pieces.Select(p => p.Id)) + " // " + string.Join(", ", said.Select(s => s.Id));
        var outro = said.Where(s => s.Id == "orca_outro").ToList();
        Assert.True(outro.Count == 1, "the closing line was asked for " + outro.Count + " times: " + order);
        var last = pieces[^1];
        // Equal times are allowed, because a line requested in the same frame as the last piece
        // carries the same clock value.
        Assert.True(outro[0].At >= last.At, "the closing line came before the last piece: " + order);
        // The last mammal's own line is asked for first.
        var lines = said.Where(s => s.At >= last.At && s.Id.StartsWith("orca_", StringComparison.Ordinal)).Select(s => s.Id).ToList();
        // The prefix also matches orca_outro itself, so more than one entry means that at least
        // one other line was requested from the last piece on, and the closing line must come
        // after it.
        Assert.True(lines.Count > 1 && lines[^1] == "orca_outro", "the closing line is not the last of the picture's lines: " + order);
    }
}
