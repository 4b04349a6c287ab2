namespace Seaglass.Game.Puzzle;

using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// A puzzle's preload scene ("&lt;id&gt;Preload"), loaded additively by the board: every template the puzzle's
/// templates file declares under "preload/" is built once, named after the last part of its path (the piece or group
/// id the board asks for), tagged <see cref="GameBoardView.PreloadItemTag"/> and parked far outside every camera until
/// the board takes it in place of loading the template. A puzzle without such templates (the submarine's whole picture is one group, built as it is completed) logs one line and the board
/// builds from its templates as before.
/// </summary>
public sealed class PuzzlePreloadScene : SceneDefinition
{
    public const string Folder = "preload/";

    /// <summary>Where unused preloaded objects wait: no frame of any picture reaches this far.</summary>
    public static readonly Vector3 ParkedAt = new(0f, 1_000_000f, 0f);

    private readonly Core.Scene _record;

    public PuzzlePreloadScene(Core.Scene record) => _record = record;

    public static IEnumerable<PuzzlePreloadScene> All =>
    [
        new(Core.GameScene.BoatPreload), new(Core.GameScene.HerringPreload), new(Core.GameScene.submarinePreload),
        new(Core.GameScene.orcaPreload), new(Core.GameScene.reefPreload), new(Core.GameScene.octopusPreload),
    ];

    public override string Name => _record.id;

    public override int BuildIndex => _record.index;

    public string PuzzleId => _record.id[..^"Preload".Length];

    public override void Build(global::Seaglass.Engine.Scene scene)
    {
        var root = new GameObject(Name);
        root.Transform.Position = ParkedAt;
        var preload = PuzzleArtFile.Read(PuzzleId).Where(t => t.Key.StartsWith(Folder, StringComparison.Ordinal)).ToList();
        if (preload.Count == 0)
        {
            Log.Info($"# {Name}: puzzles/{PuzzleId}/{PuzzleArtFile.FileName} declares nothing under \"{Folder}\"; the board builds every object from its template");
            return;
        }
        foreach (var (path, art) in preload)
        {
            var go = PuzzleArtBuilder.Build(art, PuzzleId);
            go.Name = path[Folder.Length..];
            go.Tag = GameBoardView.PreloadItemTag;
            go.Transform.SetParent(root.Transform, false);
        }
    }
}
