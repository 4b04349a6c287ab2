namespace Seaglass.Game.Title;

using System.Net;
using Seaglass.Engine;

/// <summary>
/// Which addresses the promotion may use. Its configuration comes only from a "file://" path or an http(s) address on
/// this machine (loopback); pages it opens are http or https; its media are http(s) or files inside the content folder,
/// where "streamingAssets:" points.
/// </summary>
public static class PromotionAddress
{
    public const string StreamingAssetsPrefix = "streamingAssets:";

    public static bool IsConfigSource(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.IsFile || ((uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && IsLoopback(uri)));

    public static bool IsMedia(string? url, string contentRoot) =>
        UrlOpener.IsWebAddress(url) || (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.IsFile && Inside(uri.LocalPath, contentRoot));

    /// <summary>
    /// "streamingAssets:&lt;path&gt;" becomes the "file://" address of that path inside the content folder, or the empty
    /// text (logged) when the path leaves it; any other text is returned unchanged.
    /// </summary>
    public static string ResolveURL(string text, string contentRoot)
    {
        if (!text.StartsWith(StreamingAssetsPrefix, StringComparison.Ordinal)) return text;
        var rest = text[StreamingAssetsPrefix.Length..];
        var root = Path.GetFullPath(contentRoot);
        var full = Path.GetFullPath(Path.Combine(root, rest.TrimStart('/', '\\')));
        if (!Inside(full, root))
        {
            Log.Warning($"# PromotionController: \"{text}\" leaves the content folder; not used");
            return "";
        }
        return new Uri(full).AbsoluteUri;
    }

    private static bool Inside(string path, string root)
    {
        var full = Path.GetFullPath(path);
        var r = Path.GetFullPath(root).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        return full.StartsWith(r, StringComparison.Ordinal);
    }

    private static bool IsLoopback(Uri uri) =>
        uri.IsLoopback || (IPAddress.TryParse(uri.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip));
}
