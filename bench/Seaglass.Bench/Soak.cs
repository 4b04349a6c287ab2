using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Seaglass.Desktop;
using Seaglass.Desktop.Graphics;

namespace Seaglass.Bench;

using Seaglass.Engine; // inside the namespace so the type Engine wins over the namespace Seaglass.Engine
using Seaglass.Framework;
using Seaglass.Game;
using Seaglass.Game.Core;
using Seaglass.Game.Input;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Title;
using Seaglass.Game.Trays;

/// <summary>
/// Plays the whole game headless for a given time of play: the film, the title, the aquarium, every puzzle of the tray
/// with its payoff, and back, over and over, with seeded random mouse input between the steps that move on (on a board
/// before its payoff, off the board's way back; a board left before its payoff is opened again). Prints the
/// scene loads, the error lines and managed and resident memory at the first title and at the end; exits 1 on any
/// error line. Play time runs on the fixed clock, so a run is the same for the same seed and far faster than real time.
/// With --window (under xvfb-run) every frame is also drawn in a 1280x720 window, and the wall time of each frame (update,
/// drawing and the buffer swap) is printed per scene as median, p95 and max, a puzzle's payoff apart from its board.
/// </summary>
public sealed class Soak
{
    /// <summary>Logged at error level on purpose whenever a payoff starts its music.</summary>
    private const string PayoffMusicNotice = "<Warning> Playing puzzle background music";

    /// <summary>
    /// Logged at error level on purpose when the board's way back is pressed again while the board is already being
    /// left: a child's second tap (random play taps freely during a payoff), not a fault.
    /// </summary>
    private const string TapAfterBoardEnded = "<Error> Pressed a button after board ended. '" + GameNavView.AquaButtonName + "'";

    private static readonly HashSet<string> ByDesign = new(StringComparer.Ordinal) { PayoffMusicNotice, TapAfterBoardEnded };

    /// <summary>How often a board whose payoff was not reached (left early) is opened again in a round.</summary>
    private const int BoardTries = 3;

    private const int Width = 1280;
    private const int Height = 720;

    private readonly Engine _engine;
    private readonly Random _random;
    private readonly double _seconds;
    private readonly Dictionary<string, int> _loads = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<FrameCost>> _frames = new(StringComparer.Ordinal);
    private string? _csv;
    private double _drawMs;
    private readonly FrameRenderer? _renderer;
    private int _stuck;
    // The board context whose payoff has begun (its PAYOUT_START was heard), and the one last listened to.
    private IEventDispatcher? _payoffBoard;
    private IEventDispatcher? _heardBoard;
    private int _payoffsMissed;
    // While set, random taps on a board keep off its way back.
    private bool _spareNav;

    private Soak(double seconds, int seed, bool window)
    {
        _seconds = seconds;
        _random = new Random(seed);
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        _engine = Engine.CreateHeadless(new EngineOptions
        {
            ContentRoot = content, ScreenWidth = Width, ScreenHeight = Height, Seed = seed, LogLevel = LogLevel.None,
        });
        if (window)
        {
            _engine.Prefs.WritesInBackground = true;
            _renderer = new FrameRenderer(content);
            _renderer.LoadArtAhead(_engine);
            _engine.UI.TextMeasurer = _renderer.Measurer;
            _engine.DrawCallback = () =>
            {
                var start = Stopwatch.GetTimestamp();
                _renderer.Draw(_engine, Width, Height);
                _drawMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            };
        }
        SeaglassGame.Register(_engine);
        _engine.Scenes.SceneLoaded += (s, _) => _loads[s.Name] = _loads.GetValueOrDefault(s.Name) + 1;
    }

    private ScriptedInput Input => _engine.Input.Scripted;

    private bool TimeUp => _engine.Clock.RealTime >= _seconds;

    /// <summary>"soak [--seconds N] [--seed N] [--window [--csv PATH]]": N seconds of play (60 by default) at the fixed clock; the csv gets every frame's costs.</summary>
    public static int Play(IReadOnlyList<string> args)
    {
        double seconds = 60;
        var seed = 1;
        string? csv = null;
        var window = args.Contains("--window");
        args = args.Where(a => a != "--window").ToList();
        for (var i = 0; i + 1 < args.Count; i += 2)
        {
            if (args[i] == "--seconds" && double.TryParse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture, out var s)) seconds = s;
            else if (args[i] == "--seed" && int.TryParse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture, out var n)) seed = n;
            else if (args[i] == "--csv" && window) csv = args[i + 1];
            else
            {
                Console.Error.WriteLine("usage: soak [--seconds N] [--seed N] [--window [--csv PATH]]");
                return 2;
            }
        }
        if (window && !DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine($"soak: {DisplayCheck.NoDisplayMessage}");
            return 3;
        }
        if (window)
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.InitWindow(Width, Height, "soak");
            Raylib.SetTargetFPS(0);
        }
        try
        {
            var soak = new Soak(seconds, seed, window) { _csv = csv };
            using (soak._engine)
            {
                var rc = soak.Run();
                soak._engine.DrawCallback = null;
                soak._renderer?.Dispose();
                return rc;
            }
        }
        finally
        {
            if (window) Raylib.CloseWindow();
        }
    }

    private void Step()
    {
        HearPayoff();
        if (_renderer is null)
        {
            _engine.RunFrame();
            return;
        }
        var start = Stopwatch.GetTimestamp();
        _renderer.FrameStarted();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        _drawMs = 0;
        _engine.RunFrame();
        var run = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Raylib.EndDrawing();
        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        _renderer.FrameDone(ms);
        var label = Label();
        if (!_frames.TryGetValue(label, out var list)) _frames[label] = list = new List<FrameCost>();
        list.Add(new FrameCost(_engine.Clock.FrameCount, ms, run - _drawMs, ms - run, _renderer.LastPhases));
    }

    /// <summary>The scene, a board named by the puzzle it shows and told apart from its payoff once the payoff has begun.</summary>
    private string Label()
    {
        var scene = SceneFlow.LoadedSceneName ?? "";
        if (scene != GameScene.BOARD.id || EngineObject.FindObjectOfType<GameBoardView>() is not { puzzle: { } puzzle }) return scene;
        var board = GameScene.BOARD.contextDispatcher;
        return $"{(board is not null && board == _payoffBoard ? "payoff" : "board")} {puzzle.ID}";
    }

    /// <summary>Listens on each new board context for its payoff's start.</summary>
    private void HearPayoff()
    {
        if (GameScene.BOARD.contextDispatcher is not { } board || board == _heardBoard) return;
        _heardBoard = board;
        board.AddListener(GameBoardEvent.PAYOUT_START, _ => _payoffBoard = board);
    }

    private bool PayoffBegun => GameScene.BOARD.contextDispatcher is { } b && b == _payoffBoard;

    /// <summary>A frame's wall time and its parts: the game's update, the drawing (<see cref="DrawPhases"/>) and the swap.</summary>
    private readonly record struct FrameCost(long Frame, double Ms, double UpdateMs, double SwapMs, DrawPhases Draw);

    private void Steps(int count)
    {
        for (var i = 0; i < count; i++) Step();
    }

    /// <summary>Per scene the frame times, then what the slowest twentieth of its frames spent on each part (medians).</summary>
    private void PrintFrameTable()
    {
        if (_renderer is null) return;
        Console.WriteLine($"soak: frame times in the window, ms: {"scene",-18} {"frames",7} {"median",7} {"p95",7} {"max",7}"
            + "   p95 frames: update  world canvas upload   swap");
        foreach (var (label, frames) in _frames.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            var ms = frames.Select(f => f.Ms).ToList();
            var p95 = FrameStats.Percentile(ms, 0.95);
            var slow = frames.Where(f => f.Ms >= p95).ToList();
            double Part(Func<FrameCost, double> part) => FrameStats.Percentile(slow.Select(part).ToList(), 0.5);
            Console.WriteLine($"soak: {"",31}{label,-18} {ms.Count,7} {FrameStats.Percentile(ms, 0.5),7:F1} {p95,7:F1} {ms.Max(),7:F1}"
                + $"{"",13}{Part(f => f.UpdateMs),7:F1}{Part(f => f.Draw.WorldMs),7:F1}{Part(f => f.Draw.CanvasMs),7:F1}"
                + $"{Part(f => f.Draw.UploadMs),7:F1}{Part(f => f.SwapMs),7:F1}");
        }
        if (_csv is not null) WriteCsv(_csv);
    }

    private void WriteCsv(string path)
    {
        using var w = new StreamWriter(path);
        w.WriteLine("frame,scene,ms,update,world,canvas,upload,swap,uploaded_in_draw,uploaded_ahead,items");
        foreach (var (label, frames) in _frames)
            foreach (var f in frames)
                w.WriteLine(string.Join(',', f.Frame, label, F(f.Ms), F(f.UpdateMs), F(f.Draw.WorldMs), F(f.Draw.CanvasMs), F(f.Draw.UploadMs), F(f.SwapMs),
                    f.Draw.UploadedInDraw, f.Draw.UploadedAhead, f.Draw.Items));
        static string F(double v) => v.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
    }

    private int Run()
    {
        var wall = Stopwatch.StartNew();
        _engine.Scenes.LoadScene(SeaglassGame.FirstScene);
        // Measured once the game is up, so the figures compare a running game with itself.
        ReachTitle();
        var (managedStart, residentStart) = Memory();
        var rounds = 0;
        while (!TimeUp)
        {
            PlayRound();
            rounds++;
        }
        var (managedEnd, residentEnd) = Memory();
        var objects = _engine.Scenes.AllObjects(false).ToList();
        Console.WriteLine($"soak: {objects.Count} objects alive, {_engine.Routines.Count} routines, {_engine.Tweens.Count} tweens; most named: "
            + string.Join(", ", objects.GroupBy(o => o.Name).OrderByDescending(g => g.Count()).Take(6).Select(g => $"{g.Key} {g.Count()}")));
        var errors = _engine.Logger.Lines.Where(l => l.Level >= LogLevel.Error && !ByDesign.Contains(l.Text)).Select(l => l.Text).ToList();
        var secondTaps = _engine.Logger.Lines.Count(l => l.Text == TapAfterBoardEnded);
        Console.WriteLine($"soak: {_engine.Clock.RealTime:F0} s of play ({_engine.Clock.FrameCount} frames) in {wall.Elapsed.TotalSeconds:F0} s, "
            + $"{rounds} rounds, {_stuck} steps waited for in vain, {_payoffsMissed} boards left before their payoff");
        Console.WriteLine("soak: scene loads: " + string.Join(", ", _loads.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key} {p.Value}")));
        Console.WriteLine($"soak: managed memory {managedStart / 1048576.0:F1} MB at start, {managedEnd / 1048576.0:F1} MB at end; "
            + $"resident {residentStart / 1048576.0:F0} MB at start, {residentEnd / 1048576.0:F0} MB at end");
        var kept = _engine.Logger.Lines;
        Console.WriteLine($"soak: {errors.Count} error lines ({secondTaps} taps on the way back after a board ended, logged by design); the log keeps {kept.Count} lines ({kept.Sum(l => l.Text.Length) * 2 / 1048576.0:F1} MB of text)");
        foreach (var e in errors.Distinct().Take(20)) Console.WriteLine("  " + e.Split('\n')[0]);
        PrintFrameTable();
        return errors.Count == 0 ? 0 : 1;
    }

    /// <summary>From wherever the game is to the title, then the aquarium and every puzzle in turn.</summary>
    private void PlayRound()
    {
        if (!ReachTitle()) return;
        Wander(3);
        var title = EngineObject.FindObjectOfType<IntroUIController>();
        if (title?.playButton is { } play && Camera.Main is { } camera) Tap(camera, play.Transform.Position);
        // Random taps may have opened the grown-ups' corner over the Play button: then start as Play does.
        RunSeconds(1);
        if (!SceneFlow.InProgress && SceneFlow.LoadedSceneName == GameScene.STARTSCREEN.id)
            GameScene.MAIN.contextDispatcher?.Dispatch(MainEvent.SHOW_GAME_MENU);
        if (!Settle(GameScene.MENU.id)) return;
        var puzzles = GameMenuView.PuzzleIds;
        foreach (var id in puzzles)
        {
            // A board left before its payoff (random play can lead out) is opened again, a few times at most.
            for (var attempt = 0; attempt < BoardTries; attempt++)
            {
                if (TimeUp) return;
                Wander(4);
                if (!BackInTheAquarium() || !OpenPuzzle(id)) return;
                var reached = PlayBoard();
                if (!reached) _payoffsMissed++;
                if (!LeaveBoard()) return;
                if (reached) break;
            }
        }
        PressEscape();
    }

    /// <summary>Random taps in the aquarium can open a puzzle of the tray: that board is left again.</summary>
    private bool BackInTheAquarium()
    {
        RunUntil(() => !SceneFlow.InProgress && !_engine.Scenes.IsLoading, "a scene to settle");
        if (SceneFlow.LoadedSceneName == GameScene.BOARD.id && !LeaveBoard()) return false;
        return SceneFlow.LoadedSceneName == GameScene.MENU.id || Stuck("the aquarium");
    }

    private bool ReachTitle()
    {
        for (var i = 0; i < 60 * 60 && !TimeUp; i++)
        {
            if (SceneFlow.LoadedSceneName == GameScene.STARTSCREEN.id && !SceneFlow.InProgress) return true;
            // The film ends at a click; elsewhere the back key leads to the title.
            if (i % 90 == 89) Click(RandomPoint());
            if (i % 600 == 599) PressEscape();
            Step();
        }
        return Stuck("the title");
    }

    /// <summary>Taps the puzzle's icon when the tray shows it, else chooses it as the icon would.</summary>
    private bool OpenPuzzle(string id)
    {
        var tray = EngineObject.FindObjectOfType<GameMenuView>();
        var camera = GameMenuCamera.mainCamera;
        if (tray is null || camera is null) return Stuck("the aquarium's puzzle tray");
        if (!tray.TrayShowing && tray.TrayButton is { } button)
        {
            Tap(camera, button.Transform.Position);
            RunSeconds(0.5);
        }
        if (tray.Items.FirstOrDefault(i => i.Name == id) is { } item && OnScreen(ScreenOf(camera, item.Transform.Position)))
            Tap(camera, item.Transform.Position);
        if (SceneFlow.InProgress) return Settle(GameScene.BOARD.id);
        GameScene.crossContextDispatcher?.Dispatch(MainEvent.SHOW_PUZZLE, id);
        return Settle(GameScene.BOARD.id);
    }

    /// <summary>
    /// Random play on the board (keeping off its way back), then every piece into its slot, then the payoff with random
    /// play, anywhere after its first seconds; true when the payoff began.
    /// </summary>
    private bool PlayBoard()
    {
        var board = RunUntilFound(() => EngineObject.FindObjectOfType<GameBoardView>() is { puzzle: not null } b ? b : null, "the board");
        if (board is null) return false;
        bool OnBoard() => SceneFlow.LoadedSceneName == GameScene.BOARD.id && !board.CeaseAllActivities && EngineObject.FindObjectOfType<GameBoardView>() == board;
        _spareNav = true;
        try
        {
            Wander(2);
            for (var placed = 0; placed < 300 && !TimeUp && OnBoard() && !PayoffBegun; placed++)
            {
                if (board.paused || board.currentPiece is not { ActiveSelf: true })
                {
                    if (board.continueButton is { } go && board.boardFGCamera is { } fg) Tap(fg, go.Transform.Position);
                    // The next frame's first piece flies in once the camera has moved there.
                    RunUntil(() => board.currentPiece is { ActiveSelf: true } || PayoffBegun || !OnBoard(), "the next piece", 60 * 5);
                    if (board.currentPiece is not { ActiveSelf: true }) break;
                }
                var piece = board.currentPiece!;
                RunUntil(() => !Tweening.IsTweening(piece.Transform), "a piece at rest", 600);
                if (piece.GetComponent<PuzzlePieceView>()?.partnerSlot is { } slot && board.boardMainCamera is { } main)
                    Drag(main, piece.Transform.Position, slot.Transform.Position);
                RunSeconds(0.3);
            }
            // The payoff begins once the finished picture's feedback has played.
            if (OnBoard()) RunUntil(() => PayoffBegun || !OnBoard(), "the payoff", 60 * 10);
        }
        finally
        {
            _spareNav = false;
        }
        if (!PayoffBegun) return false;
        // Most of the payoff is seen before random play may lead out of it.
        _spareNav = true;
        Wander(15);
        _spareNav = false;
        Wander(10);
        return true;
    }

    /// <summary>
    /// The board's button back to the aquarium, else the back key; a board already being left (random play may have
    /// pressed the button) is only waited for, as pressing again would be a second press after the board ended.
    /// </summary>
    private bool LeaveBoard()
    {
        var board = EngineObject.FindObjectOfType<GameBoardView>();
        if (board is { CeaseAllActivities: false } && GameObject.Find(GameNavView.AquaButtonName) is { } home && board.boardFGCamera is { } fg)
            Tap(fg, home.Transform.Position);
        // A finished picture's removable pieces leave before the board does.
        bool Gone() => SceneFlow.LoadedSceneName != GameScene.BOARD.id || SceneFlow.InProgress;
        if (RunUntil(() => Gone() || EngineObject.FindObjectOfType<GameBoardView>() is { CeaseAllActivities: true }, "the board to end", 120)
            && RunUntil(Gone, "leaving the board", 60 * 15)) return Settle(GameScene.MENU.id);
        // The back key presses the same button: only for a board that has not begun to end.
        if (EngineObject.FindObjectOfType<GameBoardView>() is not { CeaseAllActivities: true }) PressEscape();
        // A back key that came after the tap had already led out takes the aquarium on to the title.
        RunUntil(() => !SceneFlow.InProgress && !_engine.Scenes.IsLoading
            && SceneFlow.LoadedSceneName is var s && (s == GameScene.MENU.id || s == GameScene.STARTSCREEN.id), "the aquarium");
        return SceneFlow.LoadedSceneName == GameScene.MENU.id;
    }

    private static bool OnScreen(Vector2 p) => p.X is > 0 and < Width && p.Y is > 0 and < Height;

    private void Wander(double seconds)
    {
        var end = _engine.Clock.RealTime + seconds;
        while (_engine.Clock.RealTime < end && !TimeUp)
        {
            var roll = _random.NextDouble();
            if (roll < 0.04) Click(FreePoint());
            else if (roll < 0.05) DragScreen(FreePoint(), FreePoint());
            else Step();
        }
    }

    private bool Settle(string scene)
    {
        if (RunUntil(() => SceneFlow.LoadedSceneName == scene && !SceneFlow.InProgress && !_engine.Scenes.IsLoading, $"scene {scene}")) return true;
        return false;
    }

    private bool RunUntil(Func<bool> done, string what, int maxFrames = 60 * 60)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done()) return true;
            Step();
        }
        return done() || Stuck(what);
    }

    private T? RunUntilFound<T>(Func<T?> find, string what) where T : class
    {
        T? found = null;
        RunUntil(() => (found = find()) is not null, what);
        return found;
    }

    private bool Stuck(string what)
    {
        if (!TimeUp)
        {
            _stuck++;
            // Random taps can lead elsewhere (the aquarium's home button, the grown-ups' corner): the round goes on from there.
            Console.WriteLine($"soak: waited in vain for {what} at {_engine.Clock.RealTime:F0} s (in '{SceneFlow.LoadedSceneName}'); going on");
        }
        return false;
    }

    /// <summary>A random point, kept off the board's way back while <see cref="_spareNav"/> is set.</summary>
    private Vector2 FreePoint()
    {
        var p = RandomPoint();
        if (!_spareNav || NavRect() is not { } r) return p;
        for (var i = 0; i < 100 && p.X >= r.X && p.X <= r.Z && p.Y >= r.Y && p.Y <= r.W; i++) p = RandomPoint();
        return p;
    }

    /// <summary>The board's way back on the screen (left, top, right, bottom), grown by half its size each way; none off a board.</summary>
    private static Vector4? NavRect()
    {
        if (GameObject.Find(GameNavView.AquaButtonName)?.GetComponent<Renderer>() is not { } button
            || EngineObject.FindObjectOfType<GameBoardView>()?.boardFGCamera is not { } camera) return null;
        var b = button.Bounds;
        Vector2 a = ScreenOf(camera, b.Min), c = ScreenOf(camera, b.Max);
        Vector2 lo = Vector2.Min(a, c), hi = Vector2.Max(a, c), grow = (hi - lo) / 2f;
        return new Vector4(lo.X - grow.X, lo.Y - grow.Y, hi.X + grow.X, hi.Y + grow.Y);
    }

    private Vector2 RandomPoint() => new(_random.NextSingle() * Width, _random.NextSingle() * Height);

    private void RunSeconds(double seconds)
    {
        var end = _engine.Clock.RealTime + seconds - 1e-9;
        while (_engine.Clock.RealTime < end) Step();
    }

    private void Tap(Camera camera, Vector3 world) => Click(ScreenOf(camera, world));

    private void Click(Vector2 at)
    {
        Input.NextFrame().MouseDown(at).NextFrame().MouseUp(at);
        Steps(4);
    }

    private void Drag(Camera camera, Vector3 from, Vector3 to) => DragScreen(ScreenOf(camera, from), ScreenOf(camera, to));

    private void DragScreen(Vector2 from, Vector2 to)
    {
        Input.NextFrame().MouseDown(from).NextFrame();
        for (var i = 1; i <= 6; i++) Input.MouseMove(Vector2.Lerp(from, to, i / 6f)).NextFrame();
        Input.Wait(2).MouseUp(to);
        Steps(12);
    }

    private void PressEscape()
    {
        Input.NextFrame().KeyDown(KeyCode.Escape).NextFrame().KeyUp(KeyCode.Escape);
        Steps(3);
    }

    private static Vector2 ScreenOf(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private static (long Managed, long Resident) Memory()
    {
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        using var self = Process.GetCurrentProcess();
        return (managed, self.WorkingSet64);
    }
}
