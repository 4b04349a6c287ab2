/*
 * Plays the shipped submarine puzzle through a BoardRig and checks the order of pieces, the cue
 * sounds, the behaviour with missing art and the dive that follows. PlayThrough is the shared
 * route: it taps past the start, drags each offered piece home and leaves the finished submarine
 * standing, and the tests then inspect the rig's event list, its log or the scene. Each test
 * builds its own rig. Sounds are gathered by a listener on the main scene's dispatcher, which has
 * to be added before the play it should record.
 */
namespace Seaglass.Game.Tests.Submarine;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Payoffs;
using Seaglass.Game.Props;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Tests.Board;
using Seaglass.Game.Tests.Puzzle;

public class SubmarinePuzzleTests
{
    /// <summary>
    /// The order counts: this list is compared, element by element, with the first ten pieces
    /// offered.
    /// </summary>
    private static readonly string[] s_backWall =
    [
        "back left porthole", "back middle porthole", "left pipe", "middle pipe", "back right porthole", "sonar", "radio",
        "buttons", "launchpad", "propeller cover",
    ];

    /// <summary>
    /// The eleven pieces that close the puzzle, again in order. With the ten of the back wall and
    /// three between them the picture has 24 pieces.
    /// </summary>
    private static readonly string[] s_lastGroup =
    [
        "sub outside", "tower matey", "left porthole", "front window", "right porthole", "tank 1", "tank 2", "engine",
        "steering wheel", "captain", "left mate",
    ];

    // Plays the shipped puzzle with the mouse, each piece dragged home; returns the pieces in the order offered.
    private static List<string> PlayThrough(BoardRig rig)
    {
        rig.TapContinue();
        var offered = new List<string>();
        // The loop ends when no piece is current. The guard of 40 lies above the 24 pieces, so it
        // only stops a run in which a piece never settles; that piece's name would then repeat in
        // the result.
        for (var guard = 0; guard < 40 && rig.View.currentPiece is { } piece; guard++)
        {
            offered.Add(piece.Name);
            rig.DragCurrentHome();
            // Game time has to pass after a drop before the next current piece is read, or the
            // same piece could be offered to the loop twice.
            rig.Seconds(1.2f);
        }
        return offered;
    }

    [Fact]
    public void ThePictureBuildsFromTheBackWallOutAndEndsAsTheLivingSubmarine()
    {
        using var rig = new BoardRig("submarine");
        var offered = PlayThrough(rig);

        Assert.Equal(s_backWall, offered.Take(10));
        // Two groups share these three places and may come in either order, so the names are
        // sorted before they are compared. The last group is pinned by position, from the
        // fourteenth piece on.
        Assert.Equal(["back porthole1", "crane arm", "propeller"], offered.Skip(10).Take(3).Order());
        Assert.Equal(s_lastGroup, offered.Skip(13));
        // Events and Data are read as parallel lists: the index of a GROUP_COMPLETE event also
        // finds the data that names its group. The index is therefore taken before the filter,
        // which would renumber the entries.
        var groups = rig.Events.Select((e, i) => (e, i)).Where(x => x.e == "GROUP_COMPLETE").Select(x => rig.Data[x.i]!.groupId!).ToList();
        Assert.Equal(4, groups.Count);
        Assert.Equal("back wall group", groups[0]);
        Assert.Equal(["first group", "portholes and pipes"], groups.Skip(1).Take(2).Order());
        Assert.Equal("last group", groups[^1]);

        // The finished submarine stands in place of its pieces, with its moving parts and their hit-boxes.
        var sub = GameObject.Find(PayoffSubmarineView.SubObjectName)!;
        Assert.NotNull(sub.GetComponentInChildren<engineSubView>()?.animation?.Rig);
        Assert.NotNull(sub.GetComponentInChildren<rotorSubView>()?.animation?.Rig);
        Assert.NotNull(sub.GetComponentInChildren<subCaptainView>()?.anim?.Rig);
        foreach (var box in new[] { "engineBox", "propellerHit", "captainHit" }) Assert.NotNull(sub.Transform.Find(box)?.GetComponent<ClickableView>());
        // The loose pieces of the last group must be gone, or they would be drawn along with the
        // finished submarine.
        Assert.Null(GameObject.Find("last group" + GameBoardView.PiecesSuffix));

        // It stays where its pieces were, whatever pieces of the picture are left around it, until it dives.
        var group = rig.View.puzzle!.Frames![0].Groups!.Single(g => g.ID == PayoffSubmarineView.SubObjectName);
        rig.Seconds(3f);
        // Puzzle data counts Y downwards and the world counts it upwards, so the sign is turned: a
        // group at (10, 20) belongs at (10, -20). Three seconds pass first to show that the
        // submarine does not drift before its dive.
        Assert.Equal(new Vector2(group.X, -group.Y), new Vector2(sub.Transform.Position.X, sub.Transform.Position.Y));
    }

    /// <summary>
    /// Compares two records of one playthrough with the cue table: the log, which ties sounds to
    /// the cue that asked for them, and the dispatcher's requests, which hold the sounds without
    /// their cue.
    /// </summary>
    [Fact]
    public void EveryCueOfTheTableIsHeardAsTheTableSaysWhileTheSubmarineIsBuilt()
    {
        using var rig = new BoardRig("submarine");
        var requested = new List<string>();
        Seaglass.Game.Core.GameScene.MAIN.contextDispatcher!.AddListener(Seaglass.Game.Sound.SoundEvent.PLAY,
            e => requested.Add(((Seaglass.Game.Sound.SoundEventData)e.data!).SoundID!));
        PlayThrough(rig);

        // The mediator logs each cue key, then each sound it asks for at once.
        var heard = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        List<string>? current = null;
        foreach (var text in rig.Engine.Logger.Lines.Select(l => l.Text))
        {
            // A cue line opens a fresh list under its key, without the leading "# ", and the sound
            // lines after it fill that list. A cue heard twice keeps the sounds of its last time
            // only, and sounds logged before the first submarine cue are dropped because no list
            // is open yet.
            if (text.StartsWith("# ", StringComparison.Ordinal) && text.Contains("submarine", StringComparison.Ordinal)) heard[text[2..]] = current = [];
            else if (text.StartsWith("Play sound ID: ", StringComparison.Ordinal)) current?.Add(text["Play sound ID: ".Length..]);
        }
        var cues = BoardCueKeys.Table();
        var keys = BoardCueKeys.TableKeysOf(cues, "submarine").ToList();
        Assert.Equal(25, keys.Count);
        foreach (var key in keys)
        {
            Assert.True(heard.TryGetValue(key, out var sounds), $"never heard: \"{key}\"");
            if (cues._bindings.TryGetValue(key, out var exact))
            {
                // The fixed sounds must come first and in table order, while a random choice must
                // be the last sound heard. With fixed sounds a and b and random ones c and d, both
                // a, b, c and a, b, d pass.
                Assert.Equal(exact.normal.OfType<string>(), sounds.Take(exact.normal.Count));
                if (exact.random.Count > 0) Assert.Contains(sounds[^1], exact.random);
            }
            // For a sequence only the first sound is required, and it is looked for among all
            // requests of the run, not under its cue in the log.
            if (cues.sequentialBindings.TryGetValue(key, out var sequence)) Assert.Contains(sequence.normal[0]!, requested);
        }
    }

    /// <summary>
    /// Builds a copy of the puzzle folder in which only templates.xml differs, then plays it to the
    /// end. Missing art must cost one log line for each name and must not stop the puzzle.
    /// </summary>
    [Fact]
    public void WithItsRigsAndBodyDrawingMissingTheSubmarineStillCompletesAndSaysWhatIsMissingOnce()
    {
        using var overlay = new Fixtures.ContentOverlay();
        var folder = Path.Combine(overlay.Root, "puzzles", "submarine");
        var shipped = Path.Combine(Fixtures.ShippedContent.Root, "puzzles", "submarine");
        // Without the recursive flag this removes a link or an empty folder and throws on a folder
        // with content, so the shipped files cannot be deleted through the overlay.
        Directory.Delete(folder);
        Directory.CreateDirectory(folder);
        // The other entries are linked instead of copied; templates.xml is left out because the
        // changed text is written under that name below.
        foreach (var entry in Directory.EnumerateFileSystemEntries(shipped).Where(e => Path.GetFileName(e) != "templates.xml"))
        {
            if (Directory.Exists(entry)) Directory.CreateSymbolicLink(Path.Combine(folder, Path.GetFileName(entry)), entry);
            else File.CreateSymbolicLink(Path.Combine(folder, Path.GetFileName(entry)), entry);
        }
        // Changing the start of the path breaks the three rigs at once: "rigs/subengine" turns
        // into "rigs/missingengine", which is the name the log is searched for.
        var templates = File.ReadAllText(Path.Combine(shipped, "templates.xml"))
            .Replace("rigs/sub", "rigs/missing", StringComparison.Ordinal).Replace("sprite=\"body\"", "sprite=\"no body\"", StringComparison.Ordinal);
        File.WriteAllText(Path.Combine(folder, "templates.xml"), templates);

        using var rig = new BoardRig("submarine", contentRoot: overlay.Root);
        PlayThrough(rig);

        Assert.Contains("PUZZLE_COMPLETE", rig.Events);
        var lines = rig.Engine.Logger.Lines.Select(l => l.Text).ToList();
        foreach (var missing in new[] { "rigs/missingengine", "rigs/missingpropeller", "rigs/missingcaptain", "no body" })
            Assert.Single(lines, l => l.Contains(missing, StringComparison.Ordinal));
        // The background music is the one error let through here; any other line at error level
        // fails the test.
        Assert.DoesNotContain(rig.Engine.Logger.Lines, l => l.Level >= LogLevel.Error && !l.Text.Contains("background music", StringComparison.Ordinal));
    }

    [Fact]
    public void TheChildRunsTheEngineAndTipsTheCaptainsCapThenTheSubmarineDivesIntoTheCave()
    {
        using var rig = new BoardRig("submarine");
        var sounds = new List<string>();
        Seaglass.Game.Core.GameScene.MAIN.contextDispatcher!.AddListener(Seaglass.Game.Sound.SoundEvent.PLAY,
            e => sounds.Add(((Seaglass.Game.Sound.SoundEventData)e.data!).SoundID!));
        PlayThrough(rig);
        var sub = GameObject.Find(PayoffSubmarineView.SubObjectName)!;
        var engine = sub.GetComponentInChildren<engineSubView>()!;
        var rotor = sub.GetComponentInChildren<rotorSubView>()!;
        var captain = sub.GetComponentInChildren<subCaptainView>()!;
        // Drops the sounds of the build, so that the first five entries below belong to the two
        // presses.
        sounds.Clear();

        Press(rig, sub.Transform.Find("engineBox")!.Position);
        Assert.True(engine.running && rotor.running);
        Assert.True(engine.animation!.IsPlaying("sub engine fast"));
        Assert.True(rotor.animation!.IsPlaying("propel loop"));
        Press(rig, sub.Transform.Find("captainHit")!.Position);
        Assert.True(captain.anim!.IsPlaying("sub captain hat"));
        Assert.Equal(["subenginerev2", "motor", "subenginerun2", "subpilot", "hatpop"], sounds.Take(5));

        var dive = EngineObject.FindObjectOfType<PayoffSubmarineView>()!;
        Assert.Same(sub, dive.sub);
        // The wait covers six seconds plus the view's own dive time, so it follows along if
        // diveTime is changed.
        rig.Seconds(6f + dive.diveTime);
        Assert.True(dive.isMoving);
        Assert.Contains("subdescription", sounds);
        Assert.Equal(new Vector3(0.3f, 0.3f, 1f), sub.Transform.LocalScale);
        // The last argument is a tolerance of one world unit, not a number of decimals.
        Assert.Equal(CaveDivePicture.ViewHalfHeight(rig.MainCamera.Aspect), rig.MainCamera.OrthographicSize, 1f);

        // A short dive, played to its end: the board shows the scoreboard with the coins and their stars.
        dive.playTime = 14f;
        dive.score = 9;
        // Steps frame by frame until the dive ends; the cap of 3000 frames keeps a dive that never
        // reaches END from hanging the test.
        for (var i = 0; i < 3000 && dive.state != PayoffSubmarineView.State.END; i++) rig.Frames(1);
        rig.Frames(2);
        var board = EngineObject.FindObjectOfType<CaveScoreboard>()!;
        Assert.True(board.Transform.IsChildOf(dive.Transform));
        Assert.Equal("9", board.text!.Text);
        // A lit star is told by its white colour: a score of 9 must light exactly two.
        Assert.Equal(2, board.stars.Count(r => r.Color == Color.White));
        Assert.Equal("youvereached", sounds[^1]);
    }

    /// <summary>
    /// Clicks a world position by way of the camera, so the hit test sees a real pointer. Press and
    /// release fall in successive frames, and the third frame leaves time for the reaction.
    /// </summary>
    private static void Press(BoardRig rig, Vector3 world)
    {
        var p = rig.MainCamera.WorldToScreenPoint(world);
        var at = new Vector2(p.X, p.Y);
        rig.Engine.Input.Scripted.MouseDown(at).NextFrame().MouseUp(at);
        rig.Frames(3);
    }
}
