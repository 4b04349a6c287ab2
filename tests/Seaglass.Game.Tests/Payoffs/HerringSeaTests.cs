/*
 * Checks the herring puzzle's sea creatures and its closing glow game on a headless engine,
 * without the board scene itself. SeaRig builds the engine, a fixed camera and two recording
 * dispatchers, and each engine test then places pieces, sends events or moves the scripted mouse,
 * steps frames and reads the resulting state. The glow tests go through WakeGrid, which leaves a
 * running PayoffDeepView behind. The dispatchers are assigned to the static GameScene entries, so
 * the newest rig is the one game code talks to, and a rig must exist before pieces are placed.
 */
namespace Seaglass.Game.Tests.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Framework;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Payoffs;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Sound;
using Seaglass.Game.Tests.Fixtures;
using InputEvent = Seaglass.Game.Input.InputEvent;

/// <summary>The herring puzzle's open-and-deep-sea artwork from its shipped templates, framed as the board frames its last frame.</summary>
public class HerringSeaTests
{
    /// <summary>
    /// Owns the engine and disposes it. Popups and Sounds only record what was dispatched, so a
    /// test that wants a popup's effect has to run the command itself.
    /// </summary>
    private sealed class SeaRig : IDisposable
    {
        public readonly Engine Engine;
        public readonly Camera Camera;
        public readonly EventDispatcher Board = new();
        public readonly EventDispatcher Main = new();
        public readonly List<PayoffEventData> Popups = new();
        public readonly List<string> Sounds = new();
        public readonly ScriptedInput Input = new();

        public SeaRig(int width = 1600, int height = 900)
        {
            Engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = Fixtures.ShippedContent.Root, ScreenWidth = width, ScreenHeight = height });
            // Replaces the engine's input source, so the pointer moves only where Point sends it.
            Engine.Input.Source = Input;
            GameScene.BOARD.contextDispatcher = Board;
            GameScene.MAIN.contextDispatcher = Main;
            Board.AddListener(GameBoardEvent.ADD_SCOREBOARD_POPUP, e => Popups.Add((PayoffEventData)e.data!));
            Main.AddListener(SoundEvent.PLAY, e => Sounds.Add(((SoundEventData)e.data!).SoundID!));
            var go = new GameObject("board.mainCamera") { Tag = Camera.MainCameraTag };
            // The herring's last frame: centred on (1050, 120), framed by half its height.
            go.Transform.Position = new Vector3(1050f, 120f, -1000f);
            Camera = go.AddComponent<Camera>();
            Camera.Orthographic = true;
            Camera.FarClipPlane = 5000f;
            Camera.Aspect = (float)width / height;
            _ = GameBoardCamera.main;
            // Assigned after GameBoardCamera.main has been read, so 711 stands whatever that read
            // does to the camera. The edge calculations in the swim test depend on it.
            Camera.OrthographicSize = 711f;
            PuzzleTemplates.Register(Engine);
        }

        /// <summary>
        /// Half the visible width in world units: at 1920 by 1080 it is 711 * 16 / 9 = 1264, so
        /// with the camera at x 1050 the view runs from -214 to 2314.
        /// </summary>
        public float HalfWidth => Camera.OrthographicSize * Camera.Aspect;

        public GameObject Place(string piece, Vector3 at)
        {
            var go = EngineObject.Instantiate(Engine.Templates.Find("puzzles/herring/pieces/" + piece))!;
            go.Transform.Position = at;
            return go;
        }

        /// <summary>
        /// Projects the world point through the rig's camera and drops the depth. The move is only
        /// scripted here, so frames must run before a creature can react to it.
        /// </summary>
        public void Point(Vector3 world)
        {
            var p = Camera.WorldToScreenPoint(world);
            Input.MouseMove(new Vector2(p.X, p.Y));
        }

        public void Seconds(float s) => Engine.RunSeconds(s);

        public void Dispose() => Engine.Dispose();
    }

    /// <summary>
    /// The viperfish template carries the grid, which must not be findable until PAYOUT_START
    /// arrives for the herring. The assertion in the middle proves that the event woke it and not
    /// the placing.
    /// </summary>
    private static PayoffDeepView WakeGrid(SeaRig rig)
    {
        rig.Place("viperfish", new Vector3(1720f, -360f, 590f));
        rig.Engine.RunFrame();
        Assert.Null(EngineObject.FindObjectOfType<PayoffDeepView>());
        rig.Board.Dispatch(GameBoardEvent.PAYOUT_START, new GameBoardEventData { puzzleId = "herring" });
        rig.Engine.RunFrames(2);
        return EngineObject.FindObjectOfType<PayoffDeepView>()!;
    }

    [Fact]
    public void TheGridSleepsInTheLastCreatureUntilTheHandOverThenFloatsInAndStandsInItsCellsWithinSeconds()
    {
        using var rig = new SeaRig();
        // A point far outside the view keeps the pointer off the creatures, so only their own
        // movement is measured.
        rig.Point(new Vector3(-5000f, -5000f, 0f));
        var grid = WakeGrid(rig);
        Assert.Equal(100, grid.gridItems.Count);
        // Mean distance of the creatures from their own cells. It is evaluated afresh at each
        // call, so the start value has to be stored before time runs.
        float Away() => grid.gridItems.Average(d => Vector3.Distance(d.Transform.Position, d.initPosition));
        var atStart = Away();
        rig.Seconds(0.5f);
        // After half a second the mean must have shrunk, yet still be at least a fifth of the
        // start: this catches both a grid that stands still and one that jumps into place.
        Assert.InRange(Away(), 0.2f * atStart, 0.9f * atStart);
        rig.Seconds(3.5f);
        // Four seconds in, the check is per creature rather than on the mean, so one straggler
        // fails it. The factor 1.5 leaves room for wandering around the cell.
        Assert.All(grid.gridItems, d => Assert.True(Vector3.Distance(d.Transform.Position, d.initPosition) < 1.5f * d.wanderRange));
    }

    [Fact]
    public void ATouchedCreatureGlowsFullyThenFadesBackToTheRestingGlowAndTheGameEndsWithTheNumberLit()
    {
        using var rig = new SeaRig();
        var grid = WakeGrid(rig);
        // Shortened so the game ends inside the test: the waits of 4, 2 and 3 seconds add up to 9,
        // just past the 8 allowed, while the glow checks fall before the end.
        grid.playTime = 8f;
        rig.Seconds(4f);
        var dude = grid.gridItems[45];
        // With no range to wander and its own cell as target, the creature stays under the pointer
        // for the frames in which its glow is read.
        dude.wanderRange = 0f;
        dude.targetPosition = dude.initPosition;
        rig.Point(dude.Transform.Position);
        rig.Engine.RunFrames(2);
        Assert.Equal(1f, dude.glowShown);
        rig.Point(new Vector3(-5000f, -5000f, 0f));
        rig.Seconds(2f);
        Assert.Equal(grid.restglow, dude.glowShown);

        rig.Seconds(3f);
        var popup = Assert.Single(rig.Popups);
        Assert.Equal(grid.litCount, (int)popup.score);
        // One creature was certainly touched, so zero would mean the touch was not counted, and
        // 100 would mean the whole grid lit without being touched.
        Assert.InRange(grid.litCount, 1, 99);
        Assert.Contains("genericpositive", rig.Sounds);
        // The rig's board dispatcher only records the request, so the command is executed by hand
        // with the recorded data to build the scoreboard.
        new AddScoreboardPopupCommand { evt = new FrameworkEvent(GameBoardEvent.ADD_SCOREBOARD_POPUP, popup) }.Execute();
        rig.Engine.RunFrame();
        var board = EngineObject.FindObjectOfType<ScoreboardView>()!;
        Assert.Equal(grid.litCount.ToString(System.Globalization.CultureInfo.InvariantCulture), board.scoreText!.Text);
        // By the thresholds 50 and 100 used in the star test, any count from 1 to 99 earns the
        // first star and misses the third, while the second depends on the exact count.
        Assert.Equal(board.earned, board.star1!.Color);
        Assert.Equal(board.missed, board.star3!.Color);
    }

    /// <summary>
    /// The cases sit on both sides of each step: a single creature earns the first star, and the
    /// thresholds are inclusive, so 49 gives one star and 50 gives two.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(49, 1)]
    [InlineData(50, 2)]
    [InlineData(99, 2)]
    [InlineData(100, 3)]
    public void TheScoreboardsStarsFollowTheCreaturesLit(int lit, int stars) => Assert.Equal(stars, ScoreboardView.StarsFor(lit, 50, 100));

    /// <summary>
    /// A null sound means that the tap must request no sound at all, which the test compares as an
    /// empty list.
    /// </summary>
    [Theory]
    [InlineData("tuna", "dash", "herring_tuna")]
    [InlineData("seahorse", "bob", "herring_seahorse")]
    [InlineData("anglerfish", "shine", "herring_anglerfish")]
    [InlineData("viperfish", "snap", "herring_viperfish")]
    [InlineData("barracuda", "barracuda_swim_off", null)]
    public void ATappedCreatureActsAndNamesItself(string piece, string clip, string? sound)
    {
        using var rig = new SeaRig();
        var root = rig.Place(piece, new Vector3(1000f, 100f, 590f));
        rig.Engine.RunFrames(2);
        var bones = root.GetComponent<BoneAnimation>()!;
        Assert.False(bones.IsPlaying(clip));
        var item = root.GetComponent<InputDetectable>()!;
        // Sent straight to the piece's own dispatcher, so neither the pointer nor a raycast takes
        // part in this test.
        item.dispatcher.Dispatch(InputEvent.DOWN, item);
        rig.Engine.RunFrame();
        Assert.True(bones.IsPlaying(clip));
        Assert.Equal(sound is null ? [] : [sound], rig.Sounds);
        // Back to its idle once the action has played.
        rig.Seconds(bones.GetClipLength(clip) + 0.2f);
        Assert.False(bones.IsPlaying(clip));
        Assert.True(bones.IsPlaying());
    }

    // Each swim-off creature of the picture leaves the view on the right, comes back from beyond the left and stops
    // at its place, on the narrowest and the widest screens; the reef shark's course is fixed in world units, wide
    // enough up to 16:9.
    [Theory]
    [InlineData("spotted eagle ray", 1680f, 170f, 1024, 768)]
    [InlineData("spotted eagle ray", 1680f, 170f, 2340, 1080)]
    [InlineData("parrotfish", 480f, -280f, 1024, 768)]
    [InlineData("parrotfish", 480f, -280f, 2340, 1080)]
    [InlineData("lantrnfish", 1350f, -420f, 1920, 1080)]
    [InlineData("lantrnfish", 1350f, -420f, 2340, 1080)]
    [InlineData("reef shark", 879.5f, 330f, 1920, 1080)]
    public void ATappedCreatureSwimsOffTheViewAndBackToItsPlace(string piece, float x, float y, int width, int height)
    {
        using var rig = new SeaRig(width, height);
        var root = rig.Place(piece, new Vector3(x, y, 590f));
        rig.Engine.RunFrame();
        // The detectable may sit on a child of the placed root, and its transform is the one
        // followed. Home is read after the first frame and before the tap.
        var item = root.GetComponentsInChildren<InputDetectable>().First();
        var swimmer = item.Transform;
        var home = swimmer.Position;
        item.dispatcher.Dispatch(InputEvent.DOWN, item);
        float right = float.MinValue, left = float.MaxValue;
        // 480 frames, eight seconds at 60 a second, must cover the whole trip. The extremes are
        // sampled each frame because the end position alone would not show that the creature ever
        // left.
        for (var t = 0; t < 8 * 60; t++)
        {
            rig.Engine.RunFrame();
            right = MathF.Max(right, swimmer.Position.X);
            left = MathF.Min(left, swimmer.Position.X);
        }
        // On the 1024 by 768 screen the half width is 711 * 4 / 3 = 948, so the creature must pass
        // x 1998 on the right and reappear from below x 102 on the left.
        var cx = rig.Camera.Transform.Position.X;
        Assert.True(right > cx + rig.HalfWidth, $"{piece} turned back at {right}, before the right edge {cx + rig.HalfWidth}");
        Assert.True(left < cx - rig.HalfWidth, $"{piece} came back from {left}, inside the left edge {cx - rig.HalfWidth}");
        Assert.InRange(swimmer.Position.X, home.X - 2f, home.X + 2f);
        Assert.Equal(home.Y, swimmer.Position.Y, 0.01f);
    }
}
