namespace Seaglass.Game.Title;

/// <summary>What the web view offers the game: open an address, close, and whether it is showing.</summary>
public interface IWebViewCoordinator
{
    void openWebView(string url);

    void closeWebView();

    bool isWebViewOpen();
}
