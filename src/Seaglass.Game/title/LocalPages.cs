namespace Seaglass.Game.Title;

using System.Net;
using System.Text;
using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// The game's own documents (privacy policy, third-party notices) as local web pages: "local:&lt;document&gt;" becomes
/// an HTML page written from "parents/&lt;language&gt;-&lt;document&gt;.txt" of the game language (English when that
/// language lacks it) into the "pages" folder beside the stored preferences, and its "file://" address.
/// </summary>
public static class LocalPages
{
    public const string Scheme = "local:";

    public static bool IsLocal(string? url) => url is not null && url.StartsWith(Scheme, StringComparison.Ordinal);

    public static string Folder()
    {
        var options = Engine.Current.Options;
        return Path.GetFullPath(Path.Combine(options.DataDir ?? EngineOptions.DefaultDataDir(), "pages"));
    }

    /// <summary>True for a "file://" address of a page this class wrote.</summary>
    public static bool IsOwnPage(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.IsFile
        && Path.GetDirectoryName(Path.GetFullPath(uri.LocalPath)) == Folder() && File.Exists(uri.LocalPath);

    /// <summary>The page's "file://" address; null (logged) when the document is unknown or cannot be written.</summary>
    public static string? Resolve(string url)
    {
        var document = url[Scheme.Length..];
        if (document.Length == 0 || !document.All(c => char.IsAsciiLetterLower(c)))
        {
            Log.Warning($"# LocalPages: \"{url}\" names no document");
            return null;
        }
        var language = Localization.DefaultLanguage;
        var text = ParentsCornerPages.Text(document, language);
        if (text is null)
        {
            Log.Warning($"# LocalPages: no text for the document \"{document}\"");
            return null;
        }
        var file = Path.Combine(Folder(), $"{language.ToString().ToLowerInvariant()}-{document}.html");
        try
        {
            Directory.CreateDirectory(Folder());
            File.WriteAllText(file, Html(text, language), Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"# LocalPages: cannot write {file}: {e.Message}");
            return null;
        }
        return new Uri(file).AbsoluteUri;
    }

    private static string HtmlLanguage(SystemLanguage language) => language switch
    {
        SystemLanguage.Japanese => "ja",
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => "zh-Hans",
        _ => language.LanguageCode(),
    };

    private static string Html(string text, SystemLanguage language)
    {
        var paragraphs = text.Split("\n\n", StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var body = new StringBuilder();
        for (var i = 0; i < paragraphs.Length; i++)
        {
            var tag = i == 0 ? "h1" : "p";
            body.Append('<').Append(tag).Append('>').Append(WebUtility.HtmlEncode(paragraphs[i])).Append("</").Append(tag).Append(">\n");
        }
        return $$"""
            <!DOCTYPE html>
            <html lang="{{HtmlLanguage(language)}}"><head><meta charset="utf-8"><title>{{WebUtility.HtmlEncode(paragraphs.FirstOrDefault() ?? "")}}</title>
            <style>body{font-family:sans-serif;max-width:40em;margin:2em auto;padding:0 1em;color:#2b3a55;background:#fff8e6;line-height:1.5}</style>
            </head><body>
            {{body}}</body></html>
            """;
    }
}
