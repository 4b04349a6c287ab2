namespace Seaglass.Game.Title;

using System.Diagnostics;
using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// Opens a web page with the desktop's opener (xdg-open, started with an argument list, never through a shell).
/// Only absolute http and https addresses are opened; anything else is refused with one log line. Headless engines
/// never start a process. <see cref="Handler"/> replaces the opener for this engine (tests, other hosts).
/// </summary>
public static class UrlOpener
{
    private static readonly PerEngine<State> s_state = new();

    public static Action<string>? Handler
    {
        get => s_state.Value.Handler;
        set => s_state.Value.Handler = value;
    }

    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    public static void Open(string url)
    {
        if (Handler is { } handler)
        {
            handler(url);
            return;
        }
        if (!IsWebAddress(url))
        {
            Log.Warning($"# UrlOpener: not a web address, not opened: \"{url}\"");
            return;
        }
        if (Engine.CurrentOrNull?.Options.Headless ?? true)
        {
            Log.Info("# UrlOpener: headless, would open " + url);
            return;
        }
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"# UrlOpener: could not open {url}: {e.Message}");
        }
    }

    private sealed class State
    {
        public Action<string>? Handler;
    }
}
