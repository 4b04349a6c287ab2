namespace Seaglass.Desktop;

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
            Console.Error.WriteLine($"seaglass: {error}");
            Console.Error.WriteLine(OptionsParser.Usage);
            return ExitUsage;
        }
        // Checked before any Raylib call: it ends the process when it cannot open a window.
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return ExitNoDisplay;
        }
        using var logFile = OpenLogFile(options.LogFile);
        using var engine = new Engine(EngineOptionsFor(options, logFile));
        engine.MakeCurrent();
        StartScene(engine, options.Scene);
        return new DesktopHost(options).Run(engine);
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
            Console.Error.WriteLine($"seaglass: cannot write log file {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>The asked scene when it exists, else the first scene by build index.</summary>
    private static void StartScene(Engine engine, string? asked)
    {
        if (asked is not null)
        {
            if (engine.Scenes.IsRegistered(asked))
            {
                engine.Scenes.LoadScene(asked);
                return;
            }
            Log.Error($"scene '{asked}' is not registered; starting with the default scene");
        }
        if (engine.Scenes.Definition(0) is { } first) engine.Scenes.LoadScene(first.Name);
    }
}
