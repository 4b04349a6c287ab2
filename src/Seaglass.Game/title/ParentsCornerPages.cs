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

    public static void RegisterTemplates(Engine engine)
    {
        var folder = Path.Combine(engine.Options.ContentRoot, TextFolder);
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.EnumerateFiles(folder, "*.txt"))
        {
            var stem = Path.GetFileNameWithoutExtension(file);
            var dash = stem.LastIndexOf('-');
            if (dash <= 0) continue;
            var path = "Localization/" + stem + "-content";
            if (engine.Templates.Find(path) is not null) continue;
            string text;
            try
            {
                text = File.ReadAllText(file).Trim();
            }
            catch (IOException e)
            {
                Log.Warning($"# {file}: cannot be read ({e.Message})");
                continue;
            }
            engine.Templates.Register(path, () => BuildPage(stem, text));
        }
    }

    private static GameObject BuildPage(string name, string text)
    {
        var page = new GameObject(name);
        TitleStage.Label(text, page.Transform, Vector3.Zero, 24f, TitleStage.Ink, 24, wrap: 470f, anchor: TextAnchor.UpperLeft);
        return page;
    }
}
