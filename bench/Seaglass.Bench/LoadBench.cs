using System.Diagnostics;
using Raylib_cs;
using Seaglass.Desktop;
using Seaglass.Desktop.Graphics;
using SkiaSharp;

namespace Seaglass.Bench;

using Seaglass.Engine; // inside the namespace so the type Engine wins over the namespace Seaglass.Engine
using Seaglass.Game;
using Seaglass.Game.Core;

/// <summary>
/// Time from a scene request to the scene's first interactive frame, in a real 1280x720 window (run under xvfb-run),
/// cold (empty raster cache) and warm (the cache as the run before left it), median of five, each run in a fresh
/// engine and renderer. Beside it the floor: the images the scene loaded, as ready PNG files, loaded and drawn by a
/// bare Raylib-cs loop in the same window. The interim scene's spinner (0.3 s) is taken out of the aquarium's and the
/// boards' figures.
/// </summary>
public static class LoadBench
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int Runs = 5;
    private const double SpinnerSeconds = 0.3;

    private static readonly string s_root = Path.Combine(Path.GetTempPath(), $"seaglass-loadbench-{Environment.ProcessId}");

    private sealed record Case(string Label, string Start, Action<Engine> Request, Func<bool> Ready, bool Spinner, Action? Prepare = null);

    public static void Run()
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.WriteLine($"load: skipped, {DisplayCheck.NoDisplayMessage}");
            return;
        }
        // The renderer keeps its rasters in the user's cache folder: a private one here, so cold means cold.
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", Path.Combine(s_root, "cache"));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "load");
        Raylib.SetTargetFPS(0);
        try
        {
            var only = Environment.GetEnvironmentVariable("SEAGLASS_LOAD_CASES");
            var cases = Cases().Where(c => only is null || only.Split(',').Contains(c.Label)).ToList();
            // One untimed pass through every case, so no figure pays for compiling the code it runs.
            foreach (var c in cases) Measure(c, cold: true, out _);
            Console.WriteLine($"{"scene",-18} {"cold s",8} {"warm s",8} {"floor s",8} {"warm/floor",10} {"images",7}");
            foreach (var c in cases) Report(c);
        }
        finally
        {
            Raylib.CloseWindow();
            try { Directory.Delete(s_root, true); } catch (IOException) { }
        }
    }

    private static List<Case> Cases()
    {
        var list = new List<Case>
        {
            new("title", GameScene.INTROMOVIE.id, _ => GameScene.MAIN.contextDispatcher?.Dispatch(MainEvent.LOAD_START_SCREEN),
                () => Settled(GameScene.STARTSCREEN.id, null), Spinner: false),
            new("aquarium", GameScene.STARTSCREEN.id, _ => GameScene.MAIN.contextDispatcher?.Dispatch(MainEvent.SHOW_GAME_MENU),
                () => Settled(GameScene.MENU.id, GameProperties.gameMenuContext), Spinner: true),
            new("aquarium+6", GameScene.STARTSCREEN.id, _ => GameScene.MAIN.contextDispatcher?.Dispatch(MainEvent.SHOW_GAME_MENU),
                () => Settled(GameScene.MENU.id, GameProperties.gameMenuContext), Spinner: true, Prepare: EarnAll),
        };
        foreach (var id in Seaglass.Game.Trays.GameMenuView.PuzzleIds)
        {
            list.Add(new($"board {id}", GameScene.MENU.id, _ => GameScene.crossContextDispatcher?.Dispatch(MainEvent.SHOW_PUZZLE, id),
                () => Settled(GameScene.BOARD.id, GameProperties.gameBoardContext), Spinner: true));
        }
        return list;
    }

    private static void EarnAll()
    {
        var state = AquariumSpaw.instance!;
        foreach (var id in new[] { AquariumSpaw.PuzzleOrca, AquariumSpaw.PuzzleBoat, AquariumSpaw.PuzzleSub, AquariumSpaw.PuzzleReef,
                     AquariumSpaw.PuzzleHerring, AquariumSpaw.PuzzleOctopus })
            state.SetShouldSpawn(id);
    }

    private static bool Settled(string scene, GameObject? root) =>
        SceneFlow.LoadedSceneName == scene && !SceneFlow.InProgress && !Engine.Current.Scenes.IsLoading
        && (root is null || (root.IsAlive && root.ActiveInHierarchy));

    private static void Report(Case c)
    {
        var cold = new double[Runs];
        var warm = new double[Runs];
        IReadOnlyList<(string Path, int Scale)> images = Array.Empty<(string, int)>();
        for (var i = 0; i < Runs; i++) cold[i] = Measure(c, cold: true, out _);
        Measure(c, cold: false, out _);
        for (var i = 0; i < Runs; i++) warm[i] = Measure(c, cold: false, out images);
        var floor = Floor(c.Label, images);
        var w = FrameStats.Percentile(warm, 0.5);
        Console.WriteLine($"{c.Label,-18} {FrameStats.Percentile(cold, 0.5),8:F3} {w,8:F3} {floor,8:F3} {w / Math.Max(floor, 1e-6),10:F2} {images.Count,7}");
    }

    /// <summary>Seconds from the request to the end of the first frame that shows the scene ready, spinner aside.</summary>
    private static double Measure(Case c, bool cold, out IReadOnlyList<(string Path, int Scale)> images)
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        using var engine = Engine.CreateHeadless(new EngineOptions
        {
            ContentRoot = content, ScreenWidth = Width, ScreenHeight = Height, LogLevel = LogLevel.None,
            DataDir = Path.Combine(s_root, "data", Guid.NewGuid().ToString("N")),
        });
        // As the desktop program runs it: saves are written on a worker.
        engine.Prefs.WritesInBackground = true;
        using var renderer = new FrameRenderer(content);
        renderer.LoadArtAhead(engine);
        engine.UI.TextMeasurer = renderer.Measurer;
        var drawSeconds = 0.0;
        engine.DrawCallback = () =>
        {
            var start = Stopwatch.GetTimestamp();
            renderer.Draw(engine, Width, Height);
            drawSeconds += Stopwatch.GetElapsedTime(start).TotalSeconds;
        };
        SeaglassGame.Register(engine);
        DevStart.Scene = c.Start == GameScene.MENU.id ? c.Start : null;
        engine.Scenes.LoadScene(SeaglassGame.FirstScene);
        if (DevStart.Scene is not null) engine.Scenes.LoadScene(DevStart.Scene);
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        void Step()
        {
            var now = clock.Elapsed.TotalSeconds;
            Frame(engine, renderer, Math.Min(now - last, 0.1));
            last = now;
        }
        if (c.Start == GameScene.STARTSCREEN.id)
        {
            if (!RunUntil(Step, () => Settled(GameScene.INTROMOVIE.id, null))) Console.WriteLine($"load: the film never came ({SceneFlow.LoadedSceneName})");
            GameScene.MAIN.contextDispatcher?.Dispatch(MainEvent.LOAD_START_SCREEN);
        }
        var startRoot = c.Start == GameScene.MENU.id ? (Func<GameObject?>)(() => GameProperties.gameMenuContext) : () => null;
        if (!RunUntil(Step, () => Settled(c.Start, startRoot()))) Console.WriteLine($"load: {c.Start} never came ({SceneFlow.LoadedSceneName})");
        for (var i = 0; i < 30; i++) Step();
        c.Prepare?.Invoke();
        if (cold) ClearRasterCache();
        var before = renderer.Textures.SvgLoaded.ToHashSet();
        var t0 = clock.Elapsed.TotalSeconds;
        drawSeconds = 0;
        c.Request(engine);
        if (!RunUntil(Step, c.Ready)) Console.WriteLine($"load: {c.Label} never became ready");
        var seconds = clock.Elapsed.TotalSeconds - t0 - (c.Spinner ? SpinnerSeconds : 0);
        images = renderer.Textures.SvgLoaded.Where(k => !before.Contains(k)).ToList();
        var loadDraw = drawSeconds;
        var worst = 0.0;
        for (var i = 0; i < 120; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Step();
            worst = Math.Max(worst, Stopwatch.GetElapsedTime(start).TotalSeconds);
        }
        var later = renderer.Textures.SvgLoaded.Count(k => !before.Contains(k)) - images.Count;
        if (Environment.GetEnvironmentVariable("SEAGLASS_LOAD_DETAIL") is not null)
            Console.WriteLine($"  {c.Label} {(cold ? "cold" : "warm")}: {seconds:F3} s, of it drawing {loadDraw:F3} s; "
                + $"then {later} more images, worst frame {worst * 1000:F0} ms");
        engine.DrawCallback = null;
        return seconds;
    }

    private static bool RunUntil(Action step, Func<bool> done, int maxFrames = 60 * 60)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            step();
            if (done()) return true;
        }
        return false;
    }

    private static void ClearRasterCache()
    {
        var dir = Path.Combine(s_root, "cache");
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    /// <summary>The images as PNG files, loaded and drawn once by a bare loop: median seconds of five.</summary>
    private static double Floor(string label, IReadOnlyList<(string Path, int Scale)> images)
    {
        var dir = Path.Combine(s_root, "png", label.Replace(' ', '-'));
        Directory.CreateDirectory(dir);
        var files = new List<string>();
        foreach (var (path, scale) in images)
        {
            using var bitmap = SvgRasterizer.Rasterize(path, scale, out _);
            if (bitmap is null) continue;
            var file = Path.Combine(dir, $"{files.Count}.png");
            using (var data = bitmap.Encode(SKEncodedImageFormat.Png, 100))
            using (var stream = File.Create(file))
                data.SaveTo(stream);
            files.Add(file);
        }
        var times = new double[Runs];
        for (var r = 0; r < Runs; r++)
        {
            var start = Stopwatch.GetTimestamp();
            var textures = files.Select(f => Raylib.LoadTexture(f)).ToList();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            foreach (var t in textures) Raylib.DrawTexture(t, 0, 0, Raylib_cs.Color.White);
            Raylib.EndDrawing();
            times[r] = Stopwatch.GetElapsedTime(start).TotalSeconds;
            foreach (var t in textures) Raylib.UnloadTexture(t);
        }
        return FrameStats.Percentile(times, 0.5);
    }

    /// <summary>
    /// Whole processes, five each warm, cold (the game's raster cache empty) and cold with the GL driver's shader cache
    /// emptied too (a software GL compiles its shaders at first use and keeps them in that cache, shared by every program):
    /// from starting the desktop program with the film skipped (--scene intro) to its log line that the title has started,
    /// the frame that first draws it and answers taps from the next.
    /// </summary>
    public static void Startup()
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.WriteLine($"startup: skipped, {DisplayCheck.NoDisplayMessage}");
            return;
        }
        var program = Path.Combine(AppContext.BaseDirectory, "Seaglass.Desktop");
        var cache = Path.Combine(s_root, "startup-cache");
        var shaders = Path.Combine(s_root, "startup-shaders");
        try
        {
            Start(program, cache, shaders);
            foreach (var (label, rasters, driver) in new[] { ("warm", false, false), ("cold", true, false), ("cold, shaders too", true, true) })
            {
                var times = new double[Runs];
                for (var i = 0; i < Runs; i++)
                {
                    if (rasters && Directory.Exists(cache)) Directory.Delete(cache, true);
                    if (driver && Directory.Exists(shaders)) Directory.Delete(shaders, true);
                    times[i] = Start(program, cache, shaders);
                }
                Console.WriteLine($"startup to a title that answers a tap ({label}): median {FrameStats.Percentile(times, 0.5):F3} s "
                    + $"of {Runs} ({string.Join(", ", times.Select(t => t.ToString("F3", System.Globalization.CultureInfo.InvariantCulture)))})");
            }
        }
        finally
        {
            try { Directory.Delete(s_root, true); } catch (IOException) { }
        }
    }

    private static double Start(string program, string cache, string shaders)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "--scene", "intro", "--frames", "90", "--mute", "--log-level", "info", "--data-dir", Path.Combine(s_root, "data", Guid.NewGuid().ToString("N")) })
            info.ArgumentList.Add(a);
        info.Environment["XDG_CACHE_HOME"] = cache;
        info.Environment["MESA_SHADER_CACHE_DIR"] = shaders;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        var seen = -1.0;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        while (process.StandardOutput.ReadLine() is { } line)
            if (seen < 0 && line.Contains("scene drawn: intro", StringComparison.Ordinal)) seen = clock.Elapsed.TotalSeconds;
        process.WaitForExit();
        return seen;
    }

    private static void Frame(Engine engine, FrameRenderer renderer, double delta)
    {
        var start = Stopwatch.GetTimestamp();
        renderer.FrameStarted();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        engine.RunFrame(delta);
        Raylib.EndDrawing();
        renderer.FrameDone(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }
}
