using System.Runtime.InteropServices;

namespace Seaglass.Desktop.Platform;

/// <summary>
/// Turns the first SIGTERM, SIGINT or SIGHUP into a request to stop, so the host ends the game as on a clean quit and
/// preferences are flushed; a second signal is left to its default action, so a stuck game can still be ended.
/// </summary>
public sealed class ShutdownSignals : IDisposable
{
    private static readonly PosixSignal[] s_signals = { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP };

    private readonly List<PosixSignalRegistration> _registrations = new();
    private int _received;

    private ShutdownSignals()
    {
    }

    /// <summary>True once a stop signal arrived.</summary>
    public bool StopRequested => Volatile.Read(ref _received) != 0;

    /// <summary>The signal that asked to stop, for the log.</summary>
    public PosixSignal? Signal { get; private set; }

    public static ShutdownSignals Listen()
    {
        var signals = new ShutdownSignals();
        foreach (var signal in s_signals)
        {
            try { signals._registrations.Add(PosixSignalRegistration.Create(signal, signals.OnSignal)); }
            catch (PlatformNotSupportedException) { }
        }
        return signals;
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Exchange(ref _received, 1) != 0) return;
        Signal = context.Signal;
        context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
