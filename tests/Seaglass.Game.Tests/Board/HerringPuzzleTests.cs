/*
 * Plays the herring puzzle and checks its intro sound, the order of its pieces, the cues fired on
 * the way, the herring's changing answers to taps and the payoff grid. HerringRig wraps BoardRig,
 * adds a record of requested sounds and a tap by world point, and offers callbacks after a snap
 * and during a pause. Those callbacks matter because the herring behaves differently at different
 * stages of the same playthrough. Tests clear the sound list just before a tap or a drag when they
 * want that gesture's sounds alone.
 */
namespace Seaglass.Game.Tests.Board;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Payoffs;
using Seaglass.Game.Props;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Sound;
using Seaglass.Game.Tests.Puzzle;
using Xunit;

/// <summary>The shipped herring puzzle played with the mouse from its intro to the deep glow grid.</summary>
public class HerringPuzzleTests
{
    private const string Id = "herring";

    private sealed class HerringRig : IDisposable
    {
        public readonly BoardRig Board;
        /// <summary>
        /// Holds the ids from PLAY events on the main dispatcher in the order they were sent;
        /// events without a sound id are left out.
        /// </summary>
        public readonly List<string> Sounds = new();

        public HerringRig(int width = 1280, int height = 720)
        {
            Board = new BoardRig(Id, width, height);
            // The listener is added once the board is already up, so sounds requested while
            // BoardRig was being built are not in the list.
            GameScene.MAIN.contextDispatcher!.AddListener(SoundEvent.PLAY, e => { if (e.data is SoundEventData { SoundID: { } id }) Sounds.Add(id); });
        }

        /// <summary>Places every piece with the mouse; <paramref name="placed"/> sees the board right after each snap.</summary>
        public void PlayThrough(Action<string>? placed = null, Action? paused = null)
        {
            Board.TapContinue();
            for (var guard = 0; guard < 40 && Board.View.currentPiece is not null; guard++)
            {
                var id = Board.View.currentPiece.Name;
                Board.DragCurrentHome();
                placed?.Invoke(id);
                Board.Seconds(1.2f);
                // The pause callback runs while the board is still paused, before continue is
                // tapped, so it can try out what responds during a pause.
                if (!Board.View.paused) continue;
                paused?.Invoke();
                Board.TapContinue();
                Board.Seconds(1f);
            }
        }

        /// <summary>Presses and lets go of a world point of the picture.</summary>
        public void Tap(Vector3 world, int holdFrames = 2)
        {
            var p = Board.MainCamera.WorldToScreenPoint(world);
            var at = new Vector2(p.X, p.Y);
            // The press is held for holdFrames frames, and running three more leaves time for the
            // release to be handled before the caller looks at the sounds.
            Board.Engine.Input.Scripted.MouseDown(at).Wait(holdFrames).MouseUp(at);
            Board.Frames(holdFrames + 3);
        }

        public void Dispose() => Board.Dispose();
    }

    /// <summary>
    /// These ids are compared with the completed pieces in sequence, so both the order and the
    /// spelling have to match the puzzle's content.
    /// </summary>
    private static readonly string[] s_pieces =
    [
        "scales", "tail fin", "top fin", "botton fin", "front flipper", "gills",
        "herring copy 3", "herring copy 4", "herring copy 5", "herring copy 6", "herring copy 7", "herring copy 8",
        "reef shark", "tuna", "spotted eagle ray", "barracuda", "parrotfish", "seahorse", "anglerfish", "lantrnfish", "viperfish",
    ];

    [Fact]
    public void TheIntroHerringPlaysTheScaleWhenTappedAndOnlyThen()
    {
        using var rig = new HerringRig();
        // The note's object is found by component, and its root's name then shows that it belongs
        // to the intro's picture and not to the board's pieces.
        var note = EngineObject.FindObjectOfType<HeringSoundNote>()!;
        var picture = note.Transform;
        Assert.Equal("picture", picture.Name);
        Assert.Equal(GameBoardView.ResultName, picture.Root.Name);
        Assert.Equal("herring_scales", note.soundToPlay);
        Assert.Same(note.inputDetectable, picture.GetComponent<InputDetectable>());
        rig.Sounds.Clear();
        // The tap aims at the centre of what is drawn, which need not be the object's own
        // position.
        rig.Tap(picture.GameObject.GetComponent<Renderer>()!.Bounds.Center);
        Assert.Equal(["herring_scales"], rig.Sounds.Where(s => s.StartsWith("herring_scale", StringComparison.Ordinal)));
        // Beside the herring nothing plays; once the intro has gone its box goes with it.
        rig.Tap(rig.Board.MainCamera.ViewportToWorldPoint(new Vector3(0.5f, 0.9f, 0f)) with { Z = 0f });
        rig.Board.TapContinue();
        rig.Board.Seconds(0.5f);
        rig.Tap(picture.Position);
        // The list was not cleared after the first tap, so a single entry means that neither the
        // tap beside the herring nor the one after the intro added another.
        Assert.Single(rig.Sounds, "herring_scales");
    }

    [Fact]
    public void EveryPieceGoesHomeEveryCueKeyOfTheTableFiresAndTheDeepGridFormsAfterTheHandOver()
    {
        using var rig = new HerringRig();
        rig.PlayThrough();
        var board = rig.Board;

        var completed = board.Events.Select((e, i) => (e, board.Data[i])).Where(p => p.e == "PIECE_COMPLETE").Select(p => p.Item2!.pieceId);
        Assert.Equal(s_pieces, completed);
        board.Seconds(2f);
        Assert.Equal(["PUZZLE_COMPLETE", "PAYOUT_INIT", "PAYOUT_START"], board.Events.Where(e => e is "PUZZLE_COMPLETE" or "PAYOUT_INIT" or "PAYOUT_START"));
        // Fired cue keys are read from the log, where they stand behind "# "; a set is enough
        // because this check asks whether a key fired, not how often.
        var heard = board.Engine.Logger.Lines.Select(l => l.Text).ToHashSet();
        var keys = BoardCueKeys.TableKeysOf(BoardCueKeys.Table(), Id).ToList();
        Assert.All(keys, k => Assert.Contains("# " + k, heard));
        // The spoken parts and the school's scale came from the cues; the artwork carries no missing drawing.
        Assert.Superset(new HashSet<string> { "herring", "herring_caudalfin", "herring_gills", "herring_scales", "herring_scale_up", "herring_topfin", "herring_viperfish" }, rig.Sounds.ToHashSet());
        Assert.DoesNotContain(board.Engine.Logger.Lines, l => l.Level >= LogLevel.Warning && l.Text.Contains("Puzzle artwork"));

        // The grid floats in from its ring and stands in its cells within a few seconds.
        board.Seconds(4f);
        var grid = EngineObject.FindObjectOfType<PayoffDeepView>()!;
        // A hundred items must have settled within twice their wander range of their cells. The
        // first two must also differ by more than 50 in x, so a grid collapsed onto one point
        // fails.
        Assert.Equal(100, grid.gridItems.Count);
        var cell = grid.gridItems[0].Transform.Position - grid.gridItems[1].Transform.Position;
        Assert.All(grid.gridItems, d => Assert.True(Vector3.Distance(d.Transform.Position, d.initPosition) < 2f * d.wanderRange, d.GameObject.Name));
        Assert.True(MathF.Abs(cell.X) > 50f);
    }

    [Fact]
    public void TheHerringAnswersItsPartsThenItsWholeBodyAndTheSchoolBecomesTheHarp()
    {
        using var rig = new HerringRig();
        var board = rig.Board;
        // Filled in by the pause callback, which therefore has to run before "herring copy 3" is
        // placed; the snap callback relies on it.
        HerringView? herring = null;
        var atPause = new List<string>();
        var schoolOn = false;
        var wholeHerring = new List<string>();
        rig.PlayThrough(
            placed: id =>
            {
                if (id != "herring copy 3") return;
                // At this snap the body is finished but the school must not take input yet, so the
                // result is kept to be compared with the state after the playthrough.
                schoolOn = SchoolTakesInput(herring!);
                rig.Sounds.Clear();
                rig.Tap(herring!.Transform.Position + new Vector3(-10f, 0f, 0f));
                wholeHerring.AddRange(rig.Sounds);
            },
            paused: () =>
            {
                herring = EngineObject.FindObjectOfType<HerringView>()!;
                rig.Sounds.Clear();
                // During the pause the parts answer separately, so two taps give two different
                // sounds, and the gills also play their animation.
                rig.Tap(herring.Transform.Find("tail")!.Position);
                rig.Tap(herring.Transform.Find("gills")!.Position);
                atPause.AddRange(rig.Sounds);
                Assert.True(herring.anim!.IsPlaying("gills"));
            });

        Assert.NotNull(herring);
        Assert.Equal(["herring_caudalfin", "herring_gills"], atPause);
        Assert.False(schoolOn);
        // Past the finished herring its parts are silent and the whole fish answers with its name.
        Assert.Equal(["herring_name"], wholeHerring);
        // After the school's frame the herring lies back at depth 300 and its school takes the drags.
        Assert.Equal(HerringView.SchoolDepth, herring!.Transform.Position.Z);
        Assert.True(SchoolTakesInput(herring));
        Assert.False(herring.Transform.Find("tail")!.GetComponent<InputDetectable>()!.Enabled);

        // A finger drawn from the school across the screen plays the harp's rising notes.
        rig.Sounds.Clear();
        var from = board.MainCamera.WorldToScreenPoint(herring.Transform.Position);
        var input = board.Engine.Input.Scripted.MouseDown(new Vector2(from.X, from.Y)).NextFrame();
        // Thirty moves of 12 pixels add up to the 360 at which the button is released. With three
        // frames for each move the gesture takes about 91 frames, which the 100 run below cover.
        for (var i = 1; i <= 30; i++) input.MouseMove(new Vector2(from.X + i * 12f, from.Y)).Wait(3);
        input.MouseUp(new Vector2(from.X + 360f, from.Y));
        board.Frames(100);
        // The number behind "note" is cut out, so "note7" gives 7. At least three different notes
        // must sound, and the list must equal its sorted self; repeats are allowed but a falling
        // note is not.
        var notes = rig.Sounds.Where(n => n.StartsWith("note")).Select(n => int.Parse(n[4..])).ToList();
        Assert.True(notes.Distinct().Count() >= 3, string.Join(",", rig.Sounds));
        Assert.Equal(notes.Order(), notes);
    }

    private static bool SchoolTakesInput(HerringView herring)
    {
        var school = herring.Transform.Find(HerringView.SchoolHitBox)!;
        // Both the detector and the collider count: with either one off, the school is treated as
        // closed to input.
        return school.GetComponent<InputDetectable>()!.Enabled && school.GetComponent<BoxCollider>()!.Enabled;
    }
}
