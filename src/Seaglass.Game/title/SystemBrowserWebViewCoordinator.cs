namespace Seaglass.Game.Title;

/// <summary>
/// The desktop's web view: the page opens in the system browser (through <see cref="UrlOpener"/>, so only addresses
/// it accepts), and the view counts as open until it is closed, which the game does when its window has focus again.
/// </summary>
public sealed class SystemBrowserWebViewCoordinator : IWebViewCoordinator
{
    private bool _open;

    public void openWebView(string url)
    {
        UrlOpener.Open(url);
        _open = true;
    }

    public void closeWebView() => _open = false;

    public bool isWebViewOpen() => _open;
}
