namespace Seaglass.Desktop;

using Seaglass.Desktop.Platform;
using Seaglass.Engine;

/// <summary>Entry point: reads the command line, builds the engine and runs it in a desktop window.</summary>
public static class Program
{
    public const int ExitUsage = 2;
    public const int ExitNoDisplay = 3;

    public static int Main(string[] args)
    {
        var options = OptionsParser.Parse(args, out var error);
        if (options is null)
        {
            SafeConsole.Error($"seaglass: {error}");
            SafeConsole.Error(OptionsParser.Usage);
            return ExitUsage;
        }
        if (options.Help)
        {
            SafeConsole.Out(OptionsParser.Usage);
            return 0;
        }
        // Checked before any Raylib call: it ends the process when it cannot open a window.
        if (DisplayCheck.Problem() is { } noWindow)
        {
            SafeConsole.Error($"seaglass: {noWindow}");
            return ExitNoDisplay;
        }
        var logFile = OpenLogFile(options.LogFile);
        try
        {
            return Run(options, logFile);
        }
        finally
        {
            // Its last flush may fail as its writes did (a full disk); the game has already quit and saved.
            try { logFile?.Dispose(); }
            catch (Exception e) when (SafeConsole.IsWriteFault(e)) { }
        }
    }

    private static int Run(DesktopOptions options, TextWriter? logFile)
    {
        NativeHeap.GiveBackBigBuffers();
        StartupWarmup.Begin(Path.Combine(AppContext.BaseDirectory, "content"));
        using var engine = new Engine(EngineOptionsFor(options, logFile));
        engine.MakeCurrent();
        // A save's wait for the disk (hundreds of milliseconds on some) never holds up a frame.
        engine.Prefs.WritesInBackground = true;
        // Listening before the first scene starts: a stop asked for during start-up is still a clean quit.
        using var signals = ShutdownSignals.Listen();
        // The game is set up on a worker while the window opens; the host waits for it before the first frame.
        var setup = Task.Run(() => SetUp(engine, options));
        return new DesktopHost(options, signals).Run(engine, setup);
    }

    private static void SetUp(Engine engine, DesktopOptions options)
    {
        Seaglass.Game.SeaglassGame.Register(engine);
        var gameScenes = engine.Scenes.RegisteredNames.ToHashSet();
        engine.Scenes.Register(new Sandbox.SandboxScene());
        engine.Scenes.Register(new Sandbox.SandboxMotionScene());
        Seaglass.Game.Puzzle.BoardDevStart.Puzzle = options.Puzzle;
        Seaglass.Game.Core.DevStart.EditorTools = options.EditorTools;
        Seaglass.Game.Input.ScreenMetricsSource.Current = new Seaglass.Game.Input.DesktopScreenMetricsSource(options.LargeScreen);
        StartScene(engine, options.Scene, gameScenes);
    }

    public static EngineOptions EngineOptionsFor(DesktopOptions options, TextWriter? logFile) => new()
    {
        ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
        DataDir = options.DataDir ?? EngineOptions.DefaultDataDir(),
        Headless = false,
        LogLevel = options.LogLevel,
        LogWriter = logFile is null ? null : new TeeWriter(Console.Out, logFile),
        Mute = options.Mute,
        ScreenWidth = options.Width,
        ScreenHeight = options.Height,
    };

    private static StreamWriter? OpenLogFile(string? path)
    {
        if (path is null) return null;
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            return new StreamWriter(path, append: false) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SafeConsole.Error($"seaglass: cannot write log file {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// The game starts from its first scene. A game scene asked for is entered after it, so its context
    /// finds the main context; any other scene (the engine's showcases) is loaded alone.
    /// </summary>
    private static void StartScene(Engine engine, string? asked, IReadOnlySet<string> gameScenes)
    {
        // Without usable content the game's gate alone stands, telling why; the game goes no further.
        if (!Seaglass.Game.Core.OBBDownloadController.ContentReadable(engine.Options.ContentRoot, out _))
        {
            new GameObject("gate").AddComponent<Seaglass.Game.Core.OBBDownloadController>();
            return;
        }
        if (asked is not null && !engine.Scenes.IsRegistered(asked))
        {
            Log.Error($"scene '{asked}' is not registered; starting with the default scene");
            asked = null;
        }
        if (asked is not null && !gameScenes.Contains(asked))
        {
            engine.Scenes.LoadScene(asked);
            return;
        }
        // Set before "main" starts: its start-up then leaves the intro out.
        Seaglass.Game.Core.DevStart.Scene = asked;
        engine.Scenes.LoadScene(Seaglass.Game.SeaglassGame.FirstScene);
        if (asked is not null && asked != Seaglass.Game.SeaglassGame.FirstScene) engine.Scenes.LoadScene(asked);
    }
}
