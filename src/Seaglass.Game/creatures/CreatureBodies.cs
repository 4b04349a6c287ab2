using System.Numerics;

namespace Seaglass.Game.Creatures;

using Seaglass.Engine;
using Seaglass.Game.Core;

/// <summary>Builds the visible bodies of creatures: a bendable textured plane, or a rig played by a bone animation.</summary>
public static class CreatureBodies
{
    public const string SpriteFolder = "sprites/creatures/";
    public const int BendSegments = 8;

    /// <summary>A plane named after the id, <paramref name="width"/> wide with the art's aspect, textured with the id's drawing.</summary>
    public static GameObject PlaneBody(string id, float width)
    {
        var texture = Resources.Load<Texture2D>(SpriteFolder + id);
        var aspect = texture is { Width: > 0, Height: > 0 } ? (float)texture.Height / texture.Width : 0.6f;
        var go = MeshTools.makePlane(width, width * aspect, BendSegments, 1)!;
        go.Name = id;
        go.GetComponent<MeshRenderer>()!.Material.MainTexture = texture;
        return go;
    }

    /// <summary>An object named after the id whose bone animation plays the rig at the screen's atlas resolution; the rig's parts become its children.</summary>
    public static GameObject RigBody(string id, string rigPath, float scale)
    {
        var go = new GameObject(id);
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var bones = go.AddComponent<BoneAnimation>();
        bones.PlayAutomatically = false;
        bones.RigPath = rigPath;
        go.AddComponent<AtlasResolutionSwap>();
        return go;
    }
}
