/*
 * Finds names in the game's source text and proves that the started game can supply them.
 * CodeLiterals scans the .cs files with a pattern, one for plain strings and one for sound
 * requests, and the results are checked against templates, content files and the sound catalogue.
 * A third test builds each template the puzzles declare and reads the log for complaints.
 * StartedGame prepares the engine for all three and must register the templates before anything is
 * looked up.
 */
namespace Seaglass.Game.Tests.Content;

using System.Reflection;
using System.Text.RegularExpressions;
using Seaglass.Engine;
using Seaglass.Game.Core;
using Seaglass.Game.Puzzle;
using Seaglass.Game.Sound;
using Seaglass.Game.Tests.Fixtures;
using Seaglass.Game.Tests.Sound;

/// <summary>
/// Every resource the game's code names by a literal path, and every id a puzzle's templates name, is provided: a
/// template, a content file or folder (sprite art also in its "2x" set), a material's program, or a catalogued sound.
/// </summary>
public partial class ResourceReferenceTests
{
    [Fact]
    public void EveryResourcePathTheCodeNamesIsProvidedInBothAssetSets()
    {
        using var engine = StartedGame();
        // A literal counts as a resource path only if its first segment is a top-level content
        // entry, the first segment of a template path, or "materials". This keeps other strings
        // with a slash in them out of the check.
        var roots = Directory.GetFileSystemEntries(Fixtures.ShippedContent.Root).Select(Path.GetFileName)
            .Concat(engine.Templates.Paths.Select(p => p.Split('/')[0])).Append("materials").ToHashSet(StringComparer.Ordinal);
        var missing = CodeLiterals(PathLiteral())
            .Where(l => l.Value.Contains('/') && roots.Contains(l.Value.Split('/')[0]) && IsWholePath(l.Value))
            .Where(l => !Provided(engine, l.Value))
            .Select(l => $"{l.Value} ({l.File})").Distinct().Order(StringComparer.Ordinal).ToList();
        Assert.True(missing.Count == 0, "named but not provided:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void EverySoundIdTheCodeRequestsByLiteralIsCatalogued()
    {
        using var engine = StartedGame();
        // The catalogue comes from the running main context, so it is the one the game itself
        // would use.
        var main = (MainContext)EngineObject.FindObjectOfType<MainRoot>()!.Context!;
        var catalogue = main.InjectionBinder.GetInstance<IGameModel>().sound.soundDict;
        var missing = CodeLiterals(SoundLiteral()).Where(l => !catalogue.ContainsKey(l.Value))
            .Select(l => $"{l.Value} ({l.File})").Distinct().Order(StringComparer.Ordinal).ToList();
        Assert.True(missing.Count == 0, "requested but not catalogued:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void EveryTemplateAPuzzleDeclaresBuildsWithEverySpriteComponentAndSettingItNames()
    {
        using var engine = StartedGame();
        var declared = Directory.GetDirectories(Path.Combine(Fixtures.ShippedContent.Root, "puzzles")).Select(Path.GetFileName)
            .SelectMany(id => PuzzleArtFile.Read(id!).Keys.Select(path => $"puzzles/{id}/{path}")).ToList();
        foreach (var path in declared)
        {
            // The log length is noted first, so that only warnings raised while building this
            // template are blamed on it.
            var before = engine.Logger.Lines.Count;
            var go = EngineObject.Instantiate(engine.Templates.Find(path)!);
            Assert.NotNull(go);
            var faults = engine.Logger.Lines.Skip(before).Where(l => l.Level >= LogLevel.Warning).Select(l => l.Text).ToList();
            Assert.True(faults.Count == 0, path + ":\n" + string.Join("\n", faults));
        }
        // Searches the whole log, including what was written while the templates were being
        // registered, before the loop began.
        Assert.DoesNotContain(engine.Logger.Lines, l => l.Text.StartsWith("# Puzzle templates", StringComparison.Ordinal));
    }

    /// <summary>
    /// Tries a template first, then a material, then a content file. The first content candidate
    /// that exists decides the answer, even if the "sprites/" one would have passed.
    /// </summary>
    private static bool Provided(Engine engine, string path)
    {
        if (engine.Templates.Find(path) is not null) return true;
        // A material is satisfied by a shader of the same name without the prefix, or by a content
        // file at the full path.
        if (path.StartsWith("materials/", StringComparison.Ordinal)) return Shader.Exists(path["materials/".Length..]) || Resources.Exists(path);
        foreach (var candidate in new[] { path, "sprites/" + path })
        {
            if (!Resources.Exists(candidate)) continue;
            // Sprite art (a folder of drawings or one drawing) is drawn in both asset sets.
            var art = Resources.Load<SpriteCollection>(candidate) is not null || Resources.Exists(candidate + ".svg");
            // Art found at "sprites/a/b" also needs "sprites/a/b@2x", while other content is
            // enough on its own.
            return !art || Resources.Exists(candidate + "@2x");
        }
        return false;
    }

    // A path the code uses as it stands, not the start of one it completes (".../" or ".../Name_") or a pattern in a message.
    private static bool IsWholePath(string text) =>
        !text.EndsWith('/') && !text.EndsWith('_') && !text.Contains("&lt;", StringComparison.Ordinal) && text.IndexOfAny(['<', '{', '*']) < 0;

    private static Engine StartedGame()
    {
        var engine = Engine.CreateHeadless(new EngineOptions { ContentRoot = Fixtures.ShippedContent.Root });
        // The fake voice goes in before the game starts, so that nothing started by it reaches the
        // real renderer.
        VoiceOverClips.Current.Renderer = new FakeVoice();
        Game.StartMain(engine);
        // The scenes register their own templates when they load; every registrar runs here.
        foreach (var type in typeof(SeaglassGame).Assembly.GetTypes())
        {
            // Two naming habits are covered: a class ending in "Templates", such as
            // ColourPatternTemplates, offers Register, and any other offers RegisterTemplates.
            // Types without a public static method taking just an Engine give null and are passed
            // over, so a registrar named otherwise would leave its templates unknown here.
            var registrar = type.Name.EndsWith("Templates", StringComparison.Ordinal) ? "Register" : "RegisterTemplates";
            type.GetMethod(registrar, BindingFlags.Public | BindingFlags.Static, [typeof(Engine)])?.Invoke(null, [engine]);
        }
        return engine;
    }

    private static IEnumerable<(string Value, string File)> CodeLiterals(Regex pattern)
    {
        var source = Path.Combine(Fixtures.ShippedContent.Repository, "src", "Seaglass.Game");
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
        {
            // Files under obj are build output, not source.
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            foreach (var line in File.ReadLines(file))
            {
                // Only lines that are wholly comments are skipped; a literal in a comment after
                // code is still picked up.
                if (line.TrimStart().StartsWith("//", StringComparison.Ordinal)) continue;
                foreach (Match m in pattern.Matches(line)) yield return (m.Groups["v"].Value, Path.GetRelativePath(source, file));
            }
        }
    }

    // Plain string literals (not interpolated or verbatim).
    [GeneratedRegex("""(?<![@$\w"])"(?<v>(?:[^"\\\r\n]|\\.)*)"(?!")""")]
    private static partial Regex PathLiteral();

    /// <summary>
    /// Both branches fill the same group v, so callers read one name whichever matched. new
    /// SoundEventData("note4") and soundID = "note4" each give note4; an id passed in a variable is
    /// not seen.
    /// </summary>
    [GeneratedRegex(@"(?:new SoundEventData|new SoundLoopData)\(\s*""(?<v>[^""\\]+)""|\b(?:soundID|SoundID)\s*=\s*""(?<v>[^""\\]+)""")]
    private static partial Regex SoundLiteral();
}
