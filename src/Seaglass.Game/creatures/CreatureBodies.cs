using System.Numerics;

namespace Seaglass.Game.Creatures;

using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>Builds the visible bodies of creatures: a bendable textured plane, or a rig played by a bone animation.</summary>
public static class CreatureBodies
{
    public const string SpriteFolder = "sprites/creatures/";
    public static readonly string[] PlaneFolders = ["sprites/aquarium/reeffish/", "sprites/aquarium/fish/"];
    public const int BendSegments = 8;

    /// <summary>
    /// A plane named after the id, <paramref name="width"/> wide with the art's aspect, textured with the drawing the
    /// aquarium gives the id: its puzzle's drawing (turned to face left), else its own in the aquarium's fish folders.
    /// </summary>
    public static GameObject PlaneBody(string id, float width)
    {
        var puzzleDrawn = PuzzleDrawnCreatures.SpriteOf(id)?.Texture;
        var texture = puzzleDrawn ?? PlaneFolders.Where(f => Resources.Exists(f + id)).Select(f => Resources.Load<Texture2D>(f + id)).FirstOrDefault();
        var aspect = texture is { Width: > 0, Height: > 0 } ? (float)texture.Height / texture.Width : 0.6f;
        var go = MeshTools.makePlane(width, width * aspect, BendSegments, 1)!;
        go.Name = id;
        go.GetComponent<MeshRenderer>()!.Material.MainTexture = texture;
        if (puzzleDrawn is not null && go.GetComponent<MeshFilter>()?.SharedMesh is { } mesh) PuzzleDrawnCreatures.FaceLeft(mesh);
        return go;
    }

    /// <summary>An object named after the id whose bone animation plays the rig at the screen's atlas resolution; the rig's parts become its children.</summary>
    public static GameObject RigBody(string id, string rigPath, float scale)
    {
        var go = new GameObject(id);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var bones = go.AddComponent<BoneAnimation>();
        bones.PlayAutomatically = false;
        UseRig(bones, rigPath);
        go.AddComponent<AtlasResolutionSwap>();
        return go;
    }

    /// <summary>Gives the player its rig; a missing rig file is one line (once per file) and leaves the player without one.</summary>
    public static void UseRig(RigPlayer player, string rigPath)
    {
        if (Resources.Exists(rigPath)) player.RigPath = rigPath;
        else Log.WarningOnce("creature-rig:" + rigPath, $"# creatures: the rig \"{rigPath}\" is missing; that creature stays out of the aquarium");
    }

    /// <summary>Whether a body built from a rig lost it: a rig player in the tree with no rig to play.</summary>
    public static bool LacksRig(GameObject body) => body.GetComponentsInChildren<RigPlayer>(true).Any(static p => p.Rig is null);
}
