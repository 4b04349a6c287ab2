namespace Seaglass.Engine;

/// <summary>
/// Owns all state of one running game: clock, scenes, objects, input, physics, audio, tweens,
/// preferences and resources. Static facades reach the engine made current on this async flow.
/// </summary>
public sealed partial class Engine : IDisposable
{
    private static readonly AsyncLocal<Engine?> s_current = new();

    public Engine(EngineOptions options)
    {
        Options = options;
        Logger = new Logger(options.LogLevel, options.LogWriter);
    }

    /// <summary>The engine of this flow; throws when none is current.</summary>
    public static Engine Current => s_current.Value ?? throw new InvalidOperationException("No engine is current.");

    public static Engine? CurrentOrNull => s_current.Value;

    public EngineOptions Options { get; }

    public Logger Logger { get; }

    /// <summary>Builds an engine with a fixed clock, no window, silent audio, in-memory preferences and scripted input, and makes it current.</summary>
    public static Engine CreateHeadless(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        options.Headless = true;
        var engine = new Engine(options);
        engine.MakeCurrent();
        return engine;
    }

    /// <summary>Makes this engine the current one for the calling flow and the flows it starts.</summary>
    public void MakeCurrent() => s_current.Value = this;

    public void Dispose()
    {
        if (s_current.Value == this) s_current.Value = null;
    }
}
