namespace Seaglass.Game.Puzzle;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// The board's object templates made from each puzzle's SVG art: "puzzles/&lt;id&gt;/backgrounds/&lt;name&gt;" and
/// ".../foregrounds/&lt;name&gt;" for every drawing in those folders, each a frame-sized sprite centred on the frame,
/// the boat's intro picture "puzzles/boat/results/intro", and then every template a puzzle's "templates" file declares
/// (<see cref="PuzzleArtFile"/>), which wins over the others at the same path.
/// </summary>
public static class PuzzleTemplates
{
    private const string Root = "puzzles";
    private static readonly string[] s_sceneryFolders = ["backgrounds", "foregrounds"];

    // Where the intro puts the boat's "result" (at half scale).
    private static readonly Vector3 s_boatResultAt = new(480f, -1260f, 0f);
    private const float BoatResultScale = 0.5f;

    public static void Register(Engine engine)
    {
        var puzzles = Path.Combine(engine.Options.ContentRoot, Root);
        if (!Directory.Exists(puzzles)) return;
        foreach (var dir in Directory.GetDirectories(puzzles))
        {
            var id = Path.GetFileName(dir);
            foreach (var folder in s_sceneryFolders)
            {
                var art = Path.Combine(dir, folder);
                if (!Directory.Exists(art)) continue;
                foreach (var file in Directory.GetFiles(art, "*.svg"))
                {
                    var name = Path.GetFileNameWithoutExtension(file);
                    var collection = $"{Root}/{id}/{folder}";
                    engine.Templates.Register($"{collection}/{name}", () => SpriteObject(name, collection, name));
                }
            }
        }
        engine.Templates.Register($"{Root}/boat/results/intro", BoatIntro);
        engine.Templates.Register(GameBoardView.HintTemplate, SlotHint);
        var rigs = s_rigs.Value;
        rigs.Clear();
        // The puzzles' template files are read side by side (each reading only its own file), then registered in order.
        var ids = Directory.GetDirectories(puzzles).Select(Path.GetFileName).OfType<string>().ToArray();
        var read = ids.Select(id => Task.Run(() => PuzzleArtFile.Read(id))).ToArray();
        for (var i = 0; i < ids.Length; i++)
        {
            var id = ids[i];
            var used = new SortedSet<string>(StringComparer.Ordinal);
            foreach (var (path, art) in read[i].GetAwaiter().GetResult())
            {
                engine.Templates.Register($"{Root}/{id}/{path}", () => PuzzleArtBuilder.Build(art, id));
                AddRigs(art, used);
            }
            rigs[id] = [.. used];
        }
    }

    // The rig paths each puzzle's artwork plays, read with its templates.
    private static readonly PerEngine<Dictionary<string, string[]>> s_rigs = new();

    /// <summary>The rigs the puzzle's artwork plays, as its templates name them; empty for an unknown puzzle.</summary>
    public static IReadOnlyList<string> RigsOf(string puzzleId) => s_rigs.Value.GetValueOrDefault(puzzleId) ?? [];

    private static void AddRigs(PuzzleArtVO art, SortedSet<string> rigs)
    {
        foreach (var component in art.Components)
            if (component.Settings.TryGetValue(nameof(RigPlayer.RigPath), out var rig) && !rig.StartsWith('@')) rigs.Add(rig);
        foreach (var child in art.Children) AddRigs(child, rigs);
    }

    // A ripple that builds up over the slot in three steps: a dot, a ring, a wider ring.
    private static GameObject SlotHint()
    {
        var go = new GameObject("hint");
        for (var i = 0; i < 3; i++)
        {
            var step = SpriteObject("child" + i, BoardStage.SpritePath, "hint" + i);
            step.Transform.SetParent(go.Transform, false);
            step.Transform.LocalPosition = new Vector3(0f, 0f, -i);
        }
        go.AddComponent<HintView>();
        return go;
    }

    /// <summary>The world centre of the box around every piece of the puzzle, as the board places them at (x, -y).</summary>
    public static Vector3 PiecesCentre(PuzzleVO puzzle)
    {
        static IEnumerable<PuzzlePieceVO> Pieces(PuzzleGroupVO g) => g.Pieces!.Concat(g.Groups!.SelectMany(Pieces));
        var all = puzzle.Frames!.SelectMany(Pieces).ToList();
        if (all.Count == 0) return Vector3.Zero;
        var left = all.Min(p => p.X - p.Width / 2f);
        var right = all.Max(p => p.X + p.Width / 2f);
        var top = all.Min(p => p.Y - p.Height / 2f);
        var bottom = all.Max(p => p.Y + p.Height / 2f);
        return new Vector3((left + right) / 2f, -(top + bottom) / 2f, 0f);
    }

    private static GameObject SpriteObject(string objectName, string collection, string sprite)
    {
        var go = new GameObject(objectName);
        var r = go.AddComponent<SpriteRenderer>();
        if (Resources.Load<SpriteCollection>(collection) is { } c) r.SetSprite(c, sprite);
        return go;
    }

    // The board places "result" for the boat away from the picture at half scale; the drawing inside undoes that,
    // so the finished boat shows exactly where its pieces will go in the description the screen reads.
    private static GameObject BoatIntro()
    {
        var go = new GameObject("intro");
        var picture = SpriteObject("picture", GameBoardView.ResultsPath, "boat");
        picture.Transform.SetParent(go.Transform, false);
        var centre = new XMLPuzzleService().LoadPuzzleSync("boat") is { } boat ? PiecesCentre(boat) : Vector3.Zero;
        picture.Transform.LocalPosition = (centre - s_boatResultAt) / BoatResultScale + new Vector3(0f, 0f, 250f);
        picture.Transform.LocalScale = new Vector3(1f / BoatResultScale, 1f / BoatResultScale, 1f);
        return go;
    }
}
