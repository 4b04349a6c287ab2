namespace Seaglass.Engine;

/// <summary>One engine's log: lines at or above the level are written out; every line is kept for tests.</summary>
public sealed class Logger
{
    private readonly List<(LogLevel Level, string Text)> _lines = new();
    private readonly HashSet<string> _once = new();
    private readonly object _gate = new();

    public Logger(LogLevel level, TextWriter? writer)
    {
        Level = level;
        Writer = writer;
    }

    public LogLevel Level { get; set; }

    /// <summary>Null writes to standard output.</summary>
    public TextWriter? Writer { get; set; }

    public IReadOnlyList<(LogLevel Level, string Text)> Lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }

    public void Write(LogLevel level, string text)
    {
        lock (_gate)
        {
            _lines.Add((level, text));
            if (_lines.Count > 20000) _lines.RemoveRange(0, 10000);
            if (level < Level || Level == LogLevel.None) return;
            var w = Writer ?? Console.Out;
            w.WriteLine($"[{level.ToString().ToLowerInvariant()}] {text}");
            w.Flush();
        }
    }

    /// <summary>Writes a line only the first time this key is seen.</summary>
    public void Once(LogLevel level, string key, string text)
    {
        lock (_gate)
        {
            if (!_once.Add(key)) return;
        }
        Write(level, text);
    }

    public bool Contains(string fragment) => Lines.Any(l => l.Text.Contains(fragment, StringComparison.Ordinal));
}
