namespace Seaglass.Game.Creatures;

using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>
/// The plane creatures a child builds in a puzzle: in the aquarium and its tray they keep that puzzle's own drawing
/// (a piece or prop of the finished picture, drawn facing right), not a second drawing of their own.
/// </summary>
public static class PuzzleDrawnCreatures
{
    public static readonly IReadOnlyDictionary<string, (string Collection, string Sprite)> Drawings =
        new Dictionary<string, (string, string)>(StringComparer.Ordinal)
        {
            [Fishes.Lion] = ("puzzles/reef/reef_ipadhd_frame0", "lionfish"),
            [Fishes.Angel4] = ("puzzles/reef/reef_ipadhd_frame0", "blackwhite angel"),
            [Fishes.Butterfly1] = ("puzzles/reef/reef_ipadhd_frame0", "yellowwhite butterfly"),
            [Fishes.Butterfly3] = ("puzzles/reef/reef_ipadhd_frame1", "butterfly blue black"),
            [Fishes.Clown] = ("puzzles/reef/reef_ipadhd_frame1", "clownfish"),
        };

    /// <summary>The puzzle's sprite of the creature, or none when it has no puzzle drawing (or the drawing is missing).</summary>
    public static Sprite? SpriteOf(string id) =>
        Drawings.TryGetValue(id, out var d) && Resources.Load<SpriteCollection>(d.Collection) is { } c ? c.GetSprite(d.Sprite) : null;

    /// <summary>Turns a plane's texture left to right, so a drawing facing right faces left as the aquarium's art does.</summary>
    public static void FaceLeft(Mesh mesh)
    {
        var uv = mesh.Uv;
        for (var i = 0; i < uv.Length; i++) uv[i] = uv[i] with { X = 1f - uv[i].X };
        mesh.Uv = uv;
    }
}
