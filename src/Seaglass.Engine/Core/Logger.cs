namespace Seaglass.Engine;

/// <summary>One engine's log: lines at or above the level are written out; every line is kept for tests.</summary>
public sealed class Logger
{
    private readonly List<(LogLevel Level, string Text)> _lines = new();
    private readonly HashSet<string> _once = new();
    private readonly object _gate = new();
    private bool _writeFailed;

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
            WriteOut(Writer ?? Console.Out, $"[{level.ToString().ToLowerInvariant()}] {text}");
        }
    }

    /// <summary>A line that cannot be written (a full disk, a closed pipe) is dropped: the game goes on; the first is noted on standard error.</summary>
    private void WriteOut(TextWriter writer, string line)
    {
        try
        {
            writer.WriteLine(line);
            writer.Flush();
        }
        catch (Exception e) when (SafeConsole.IsWriteFault(e))
        {
            if (_writeFailed) return;
            _writeFailed = true;
            SafeConsole.Error($"seaglass: the log cannot be written ({e.Message}); lines that cannot be written are dropped");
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
