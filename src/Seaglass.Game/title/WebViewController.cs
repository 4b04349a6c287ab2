namespace Seaglass.Game.Title;

using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// The bridge to the web view: the coordinator is made on the first <see cref="OpenWebView"/> and kept for the run.
/// While a page is open, "Web View Back Button Receiver" closes it on the back key and "Web View Background Receiver"
/// when the game comes back to the foreground; each open makes its own pair, each close removes one.
/// </summary>
public static class WebViewController
{
    public const string BackButtonReceiverName = "Web View Back Button Receiver";
    public const string BackgroundReceiverName = "Web View Background Receiver";

    private static readonly PerEngine<FFI> s_ffi = new();

    /// <summary>Makes the coordinator; the desktop's opens pages in the system browser. Tests swap it.</summary>
    public static Func<IWebViewCoordinator> CreateCoordinator
    {
        get => s_ffi.Value.Create;
        set => s_ffi.Value.Create = value;
    }

    public static bool IsOpen => s_ffi.Value.modalWebViewCoordinator?.isWebViewOpen() ?? false;

    public static void OpenWebView(string url)
    {
        var ffi = s_ffi.Value;
        ffi.modalWebViewCoordinator ??= ffi.Create();
        ffi.modalWebViewCoordinator.openWebView(url);
        new GameObject(BackButtonReceiverName).AddComponent<Promotion.AndroidBackButtonBehaviour>().OnReturn = CloseWebView;
        new GameObject(BackgroundReceiverName).AddComponent<EnterBackgroundNotifyBehaviour>().AddForegroundCallback(CloseWebView);
    }

    public static void CloseWebView()
    {
        s_ffi.Value.modalWebViewCoordinator?.closeWebView();
        foreach (var name in new[] { BackButtonReceiverName, BackgroundReceiverName })
            if (GameObject.Find(name) is { } receiver) EngineObject.Destroy(receiver);
    }

    /// <summary>Holder of the one coordinator of the run.</summary>
    public sealed class FFI
    {
        public IWebViewCoordinator? modalWebViewCoordinator;
        public Func<IWebViewCoordinator> Create = () => new SystemBrowserWebViewCoordinator();
    }
}
