/*
 * Offers the corner's texts in two ways. RegisterTemplates reads the folder once and registers a
 * template per file, which BuildPage turns into a label when the template is used; Text looks up
 * one document on demand through Resources, falling back to English.
 */
namespace Seaglass.Game.Title;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// Registers the parents' corner page templates "Localization/&lt;language&gt;-&lt;page&gt;-content" from the texts
/// "parents/&lt;language&gt;-&lt;page&gt;.txt" of the content folder; a missing text registers nothing for that page.
/// </summary>
public static class ParentsCornerPages
{
    public const string TextFolder = "parents";
    public const float PageWidth = 1080f;

    /// <summary>The text "parents/&lt;language&gt;-&lt;document&gt;", else the English one; null when neither exists.</summary>
    public static string? Text(string document, SystemLanguage language)
    {
        // English is listed once when it is the language asked for, so a missing text is not
        // looked up twice.
        foreach (var l in language == SystemLanguage.English ? [language] : new[] { language, SystemLanguage.English })
        {
            var path = $"{TextFolder}/{l.ToString().ToLowerInvariant()}-{document}";
            if (Resources.Exists(path) && Resources.LoadText(path) is { } text) return text.Text.Trim();
        }
        return null;
    }

    public static void RegisterTemplates(Engine engine)
    {
        var folder = Path.Combine(engine.Options.ContentRoot, TextFolder);
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.EnumerateFiles(folder, "*.txt"))
        {
            var stem = Path.GetFileNameWithoutExtension(file);
            var dash = stem.LastIndexOf('-');
            // Skips names with no dash or only a leading one. "german-play" passes and becomes
            // "Localization/german-play-content".
            if (dash <= 0) continue;
            var path = "Localization/" + stem + "-content";
            // A template registered earlier under this path wins over the text file.
            if (engine.Templates.Find(path) is not null) continue;
            string text;
            try
            {
                text = SafeFile.ReadText(file).Trim();
            }
            catch (IOException e)
            {
                Log.Warning($"# {file}: cannot be read ({e.Message})");
                // One unreadable file costs only its own page; the loop goes on.
                continue;
            }
            engine.Templates.Register(path, () => BuildPage(stem, text));
        }
    }

    private static GameObject BuildPage(string name, string text)
    {
        var page = new GameObject(name);
        var label = TitleStage.Label(text, page.Transform, Vector3.Zero, 24f, TitleStage.Ink, 24, wrap: PageWidth, anchor: TextAnchor.UpperLeft);
        // The part before the first dash, in any case, picks the font; if it names no language the
        // label keeps its default.
        if (Enum.TryParse<SystemLanguage>(name[..name.IndexOf('-')], true, out var language)) label.Font = language.FontLanguage();
        return page;
    }
}
