using System.Text;
using Seaglass.Engine;

namespace Seaglass.Desktop;

/// <summary>
/// Writes every line to two writers, so the log reaches both the console and a file. A side that fails does not stop
/// the other; the first failure is passed on after both were tried.
/// </summary>
public sealed class TeeWriter : TextWriter
{
    private readonly TextWriter _first;
    private readonly TextWriter _second;

    public TeeWriter(TextWriter first, TextWriter second)
    {
        _first = first;
        _second = second;
    }

    public override Encoding Encoding => _first.Encoding;

    public override void Write(char value) => Both(w => w.Write(value));

    public override void Write(string? value) => Both(w => w.Write(value));

    public override void WriteLine(string? value) => Both(w => w.WriteLine(value));

    public override void Flush() => Both(w => w.Flush());

    private void Both(Action<TextWriter> write)
    {
        Exception? fault = null;
        foreach (var writer in new[] { _first, _second })
        {
            try
            {
                write(writer);
            }
            catch (Exception e) when (SafeConsole.IsWriteFault(e))
            {
                fault ??= e;
            }
        }
        if (fault is not null) throw new IOException(fault.Message, fault);
    }
}
