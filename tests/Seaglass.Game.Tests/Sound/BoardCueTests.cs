/*
 * Board events are sent through a private dispatcher, and the tests judge the cues by what the
 * logger and the sound sink record. BoardRig builds a small catalogue, stores the music setting,
 * hands its dispatcher to the board scene and then sends GAME_BOARD_ACTIVE, so a test begins with
 * an active board. Send raises an event; Logged shows the ids requested since the rig was built,
 * while Started shows the clips begun since its last call.
 */
namespace Seaglass.Game.Tests.Sound;

using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Sound;

public class BoardCueTests
{
    private static readonly string[] s_ids =
    [
        "whistle", "wrongplace", "orca_fin", "orca_front_flipper", "orca_steer", "reefplace01", "reefplace02", "reefplace03",
        "reefplace04", "orca_dolphin", "babyclick", "puzzleend", "framecomplete", "highlife", "blowhole",
    ];

    private sealed class BoardRig : IDisposable
    {
        public BoardRig(string music = "True")
        {
            // Ids starting with "orca_" get the clip "long" and the others "half", so a clip name
            // in the sink tells spoken orca sequences from short cues: "orca_fin" gives "long",
            // "blowhole" gives "half".
            var entries = string.Concat(s_ids.Select(id => $"""<sound id="{id}" url="sounds/sfx/{(id.StartsWith("orca_") ? "long" : "half")}"/>"""));
            Sound = new SoundRig($"<sounds>{entries}</sounds>");
            Prefs.SetString(PrefKeys.PlayMusic, music);
            // The dispatcher must be in place before the activation below, so that whatever
            // answers GAME_BOARD_ACTIVE finds this one.
            GameScene.BOARD.contextDispatcher = Board;
            Sound.Dispatcher.Dispatch(MainEvent.GAME_BOARD_ACTIVE);
        }

        public SoundRig Sound { get; }

        public EventDispatcher Board { get; } = new();

        /// <summary>
        /// Ids left out stay null. Cue keys are event, puzzle, frame, group and piece joined
        /// without separators, so spaces inside these arguments count.
        /// </summary>
        public void Send(GameBoardEvent e, string puzzle, string? frame = null, string? group = null, string? piece = null, bool silent = false) =>
            Board.Dispatch(e, new GameBoardEventData { puzzleId = puzzle, frameId = frame, groupId = group, pieceId = piece, ignoreSound = silent });

        /// <summary>
        /// Runs one frame so that pending requests reach the sink, then clears it; a second call
        /// therefore reports only newer starts.
        /// </summary>
        public List<string> Started()
        {
            Sound.Engine.RunFrame();
            var names = Sound.Sink.Played.Select(p => p.ClipName + (p.Loop ? "@loop" : "")).ToList();
            Sound.Sink.Clear();
            return names;
        }

        public IEnumerable<string> Logged => Sound.Engine.Logger.Lines.Select(l => l.Text).Where(t => t.StartsWith("Play sound ID: ", StringComparison.Ordinal));

        public void Dispose() => Sound.Dispose();
    }

    [Fact]
    public void AReturnedPieceRequestsWhistleAndWrongPlace()
    {
        using var rig = new BoardRig();
        rig.Send(GameBoardEvent.PIECE_RETURN, "boat", "frame0", "hospital group", "fire e 1");
        rig.Started();

        Assert.Equal(["Play sound ID: whistle", "Play sound ID: wrongplace"], rig.Logged);
    }

    /// <summary>
    /// The key has an exact row (orca_fin) and a sequence row (orca_front_flipper, orca_steer). Two
    /// clips start at once, orca_steer follows when the first spoken clip ends, and the generic
    /// reefplace sounds stay out because an exact row matched.
    /// </summary>
    [Fact]
    public void AnExactPieceStartsItsSequenceOneSoundAfterAnother()
    {
        using var rig = new BoardRig();
        rig.Send(GameBoardEvent.PIECE_COMPLETE, "orca", "frame0", "orca flippers prefab group", "front flipper");

        Assert.Equal(["Play sound ID: orca_fin"], rig.Logged);
        Assert.Equal(["long", "long"], rig.Started());
        rig.Sound.RunFor(2.1);
        Assert.Single(rig.Started());
        rig.Sound.RunFor(2.1);
        Assert.Empty(rig.Started());
        Assert.DoesNotContain(rig.Sound.Engine.Logger.Lines, l => l.Text.Contains("reefplace", StringComparison.Ordinal));
    }

    [Fact]
    public void ANewerExactMatchEndsARunningSequenceButAPieceDownDoesNot()
    {
        using var rig = new BoardRig();
        rig.Send(GameBoardEvent.PIECE_COMPLETE, "orca", "frame0", "orca flippers prefab group", "front flipper");
        rig.Started();
        rig.Send(GameBoardEvent.PIECE_DOWN, "orca", "frame0", null, "x");
        rig.Sound.RunFor(2.1);
        // One start is babyclick from the piece down, the other is orca_steer, which shows that
        // the sequence went on.
        Assert.Equal(2, rig.Started().Count);

        rig.Send(GameBoardEvent.PIECE_COMPLETE, "orca", "frame0", "orca blow hole", "blowhole");
        rig.Started();
        rig.Sound.RunFor(2.5);
        Assert.DoesNotContain(rig.Sound.Sink.Played, p => p.ClipName == "long" && p.StartTime > 4);
    }

    /// <summary>
    /// The group argument carries group and piece text together, trailing space included, which
    /// gives the same joined key. One of four reefplace ids is picked at random, hence the prefix
    /// check.
    /// </summary>
    [Fact]
    public void ASequenceWithoutExactBindingAlsoGetsThePuzzlesGenericSound()
    {
        using var rig = new BoardRig();
        rig.Send(GameBoardEvent.PIECE_COMPLETE, "orca", "frame1", "mammal groupdolphin ", "");

        var logged = rig.Logged.Single();
        Assert.StartsWith("Play sound ID: reefplace0", logged);
        Assert.Equal(["half", "long"], rig.Started());
    }

    /// <summary>
    /// Dumbo's exact row holds only an absent sound, and that is enough to keep the generic
    /// puzzleend away.
    /// </summary>
    [Theory]
    [InlineData("dumbo", new string[0])]
    [InlineData("reef", new[] { "Play sound ID: puzzleend" })]
    public void PuzzleCompletionPlaysTheEndExceptForDumbo(string puzzle, string[] logged)
    {
        using var rig = new BoardRig();
        rig.Send(GameBoardEvent.PUZZLE_COMPLETE, puzzle);
        Assert.Equal(logged, rig.Logged);
    }

    [Fact]
    public void ASilentFrameLogsNoKeyAndPlaysNothing()
    {
        using var rig = new BoardRig();
        rig.Send(GameBoardEvent.FRAME_COMPLETE, "reef", group: "frame1", silent: true);

        Assert.Empty(rig.Started());
        Assert.False(rig.Sound.Engine.Logger.Contains("FRAME_COMPLETEreef"));
    }

    /// <summary>
    /// Dumbo is silent at the start but has music at the payoff. The warning is logged even when
    /// the setting is "False", so it proves no playback.
    /// </summary>
    [Theory]
    [InlineData("reef", "True", true, true)]
    [InlineData("dumbo", "True", false, true)]
    [InlineData("reef", "False", false, false)]
    public void BoardMusicFollowsPuzzleAndMusicSetting(string puzzle, string music, bool onStart, bool onPayoff)
    {
        using var rig = new BoardRig(music);
        rig.Send(GameBoardEvent.PUZZLE_START, puzzle);
        Assert.Equal(onStart, rig.Started().Contains("half@loop"));
        rig.Send(GameBoardEvent.PAYOUT_INIT, puzzle);
        rig.Started();
        Assert.Empty(rig.Sound.Sounding(SoundMediator.MusicId));
        rig.Send(GameBoardEvent.PAYOUT_START, puzzle);
        Assert.Equal(onPayoff, rig.Started().Contains("half@loop"));
        Assert.True(rig.Sound.Engine.Logger.Contains("<Warning> Playing puzzle background music"));
    }

    /// <summary>
    /// The rig's constructor sent the first activation; a listener added twice would log babyclick
    /// twice.
    /// </summary>
    [Fact]
    public void ASecondActivationStillGivesEachCueOnce()
    {
        using var rig = new BoardRig();
        rig.Sound.Dispatcher.Dispatch(MainEvent.GAME_BOARD_ACTIVE);
        rig.Send(GameBoardEvent.PIECE_DOWN, "reef", "frame0", "g", "p");

        Assert.Equal(["Play sound ID: babyclick"], rig.Logged);
    }
}
