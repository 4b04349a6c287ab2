/*
 * Starts the program and gathers both of its output streams into one buffer, which WaitFor polls
 * for a given text. The stream callbacks run on other threads, so the buffer is only touched under
 * a lock. A test normally starts a session, waits for lines, then waits for the exit or kills the
 * program; Dispose kills it if it is still running.
 */
using System.Diagnostics;
using System.Text;

namespace Seaglass.Desktop.Tests;

/// <summary>The desktop program running as a child process while the test watches its output line by line.</summary>
public sealed class DesktopSession : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly object _gate = new();

    private DesktopSession(Process process)
    {
        _process = process;
        // The handlers are attached before reading begins, so no line is missed.
        _process.OutputDataReceived += (_, e) => Append(e.Data);
        _process.ErrorDataReceived += (_, e) => Append(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    public string Output
    {
        get { lock (_gate) return _output.ToString(); }
    }

    public static DesktopSession Start(IEnumerable<string> args)
    {
        var info = DesktopProcess.StartInfo(DesktopProcess.ProgramDll(), args);
        return new DesktopSession(Process.Start(info) ?? throw new InvalidOperationException("could not start the program"));
    }

    /// <summary>Waits until the program printed a line holding the text.</summary>
    public void WaitFor(string text, int seconds = 60)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        // Searches everything printed so far, so text that appeared before the call counts and a
        // repeated wait for it returns at once.
        while (!Output.Contains(text, StringComparison.Ordinal))
        {
            if (_process.HasExited) throw new InvalidOperationException($"the program ended before printing '{text}':\n{Output}");
            if (DateTime.UtcNow > until) throw new TimeoutException($"no '{text}' within {seconds} s:\n{Output}");
            Thread.Sleep(20);
        }
    }

    /// <summary>True once the program has ended, waiting at most the seconds given.</summary>

    public (int ExitCode, string Output) WaitForExit(int seconds = 30)
    {
        if (!_process.WaitForExit(TimeSpan.FromSeconds(seconds))) throw new TimeoutException($"still running after {seconds} s:\n{Output}");
        // The wait with a timeout can return before the last lines have arrived; this one also
        // waits for both streams to end.
        _process.WaitForExit();
        return (_process.ExitCode, Output);
    }

    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
    }

    private void Append(string? line)
    {
        // A null line marks the end of a stream.
        if (line is null) return;
        lock (_gate) _output.AppendLine(line);
    }
}
