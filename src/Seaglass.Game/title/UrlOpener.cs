namespace Seaglass.Game.Title;

using System.Diagnostics;
using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// Opens a web page with the desktop's opener (xdg-open, started with an argument list, never through a shell).
/// Opened are absolute http and https addresses, "mailto:" links to one plain address, and the game's own pages
/// ("local:" documents of <see cref="LocalPages"/>, opened as "file://" pages); anything else is refused with one log
/// line. A local document is shown inside the game when a screen can show it (<see cref="LocalViewer"/>); an address the
/// system cannot open is shown on screen (<see cref="UnopenedViewer"/>) with one log line. Headless engines never start a
/// process. <see cref="Handler"/> replaces the opener for this engine (tests, other hosts).
/// </summary>
public static class UrlOpener
{
    private static readonly PerEngine<State> s_state = new();

    public static Action<string>? Handler
    {
        get => s_state.Value.Handler;
        set => s_state.Value.Handler = value;
    }

    /// <summary>Shows a local document (its name) inside the game; false when nothing on screen can.</summary>
    public static Func<string, bool>? LocalViewer
    {
        get => s_state.Value.LocalViewer;
        set => s_state.Value.LocalViewer = value;
    }

    /// <summary>Shows on screen an address the system could not open, so the grown-up can type it elsewhere.</summary>
    public static Action<string>? UnopenedViewer
    {
        get => s_state.Value.UnopenedViewer;
        set => s_state.Value.UnopenedViewer = value;
    }

    /// <summary>Hands an address to the system; false when it could not (no opener installed). Tests replace it.</summary>
    public static Func<string, bool> Launch
    {
        get => s_state.Value.Launch;
        set => s_state.Value.Launch = value;
    }

    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>A "mailto:" link to one address of letters, digits and ".-_+" with an "@" and a dotted domain.</summary>
    public static bool IsMailLink(string? url) =>
        url is not null && url.StartsWith("mailto:", StringComparison.Ordinal)
        && System.Text.RegularExpressions.Regex.IsMatch(url[7..], @"^[A-Za-z0-9._+][A-Za-z0-9._+-]*@[A-Za-z0-9-]+(\.[A-Za-z0-9-]+)+$");

    public static bool CanOpen(string url) => IsWebAddress(url) || IsMailLink(url) || LocalPages.IsOwnPage(url);

    public static void Open(string url)
    {
        if (LocalPages.IsLocal(url))
        {
            if (LocalViewer?.Invoke(url[LocalPages.Scheme.Length..]) == true) return;
            if (LocalPages.Resolve(url) is not { } page) return;
            url = page;
        }
        if (Handler is { } handler)
        {
            handler(url);
            return;
        }
        if (!CanOpen(url))
        {
            Log.Warning($"# UrlOpener: not a web address, not opened: \"{url}\"");
            return;
        }
        if (Launch(url)) return;
        Log.Warning($"# UrlOpener: the system could not open {url}; it is shown on screen instead");
        UnopenedViewer?.Invoke(url);
    }

    private static bool StartOpener(string url)
    {
        if (Engine.CurrentOrNull?.Options.Headless ?? true)
        {
            Log.Info("# UrlOpener: headless, would open " + url);
            return true;
        }
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }

    private sealed class State
    {
        public Action<string>? Handler;
        public Func<string, bool>? LocalViewer;
        public Action<string>? UnopenedViewer;
        public Func<string, bool> Launch = StartOpener;
    }
}
