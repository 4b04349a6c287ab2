/*
 * Builds the object trees of the three cheering characters and registers their factories under the
 * paths that CharacterAnimationView looks up. Each tree is a root whose clip waits for
 * CharacterView.Play, a tinted body and a face holder, with the character's view added last. Child
 * names matter, because FaceCharacterView finds its faces by paths such as "face/happy".
 */
namespace Seaglass.Game.Props;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Registers the cheering characters' templates: one body drawing tinted per character, faces, and the red spin.</summary>
public static class CharacterTemplates
{
    public const string SpritePath = "sprites/props/cheer";
    public const string RigPath = "rigs/cheer";

    public static void Register(Engine engine)
    {
        engine.Templates.Register(CharacterAnimationView.GreenTemplate, () => BuildFaced<GreenCharacterView>("greenguy", new Color(0.45f, 0.8f, 0.4f)));
        engine.Templates.Register(CharacterAnimationView.PinkTemplate, () => BuildFaced<PinkCharacterView>("pinkguy", new Color(1f, 0.6f, 0.8f)));
        engine.Templates.Register(CharacterAnimationView.RedTemplate, BuildRed);
    }

    /// <summary>
    /// All three faces stay enabled at the same spot here; FaceCharacterView leaves only the smile
    /// showing once its Start has run.
    /// </summary>
    private static GameObject BuildFaced<T>(string name, Color tint) where T : FaceCharacterView, new()
    {
        var root = Root(name, "cheer");
        Sprite("body", root.Transform, Vector3.Zero, tint);
        var face = Face(root.Transform);
        Sprite("happy", face, Vector3.Zero, Color.White);
        Sprite("laugh", face, Vector3.Zero, Color.White);
        Sprite("smile", face, Vector3.Zero, Color.White);
        root.AddComponent<T>();
        return root;
    }

    /// <summary>
    /// The red tree has no laugh and sets its opening look itself, with the smile on and happy and
    /// spin off.
    /// </summary>
    private static GameObject BuildRed()
    {
        var root = Root("redguy", "cheerRed");
        Sprite("body", root.Transform, Vector3.Zero, new Color(1f, 0.42f, 0.42f));
        var face = Face(root.Transform);
        Sprite("happy", face, Vector3.Zero, Color.White).Enabled = false;
        Sprite("smile", face, Vector3.Zero, Color.White);
        Sprite("spin", root.Transform, Vector3.Zero, Color.White).Enabled = false;
        root.AddComponent<RedCharacterView>();
        return root;
    }

    private static GameObject Root(string name, string clip)
    {
        var root = new GameObject(name);
        var clips = root.AddComponent<Animation>();
        clips.PlayAutomatically = false;
        clips.RigPath = RigPath;
        clips.ClipName = clip;
        return root;
    }

    private static Transform Face(Transform root)
    {
        var face = new GameObject("face");
        face.Transform.SetParent(root, false);
        // Faces sit at zero under this holder, so this one offset moves them together, 50 units
        // below the root's origin.
        face.Transform.LocalPosition = new Vector3(0f, -50f, -1f);
        return face.Transform;
    }

    /// <summary>
    /// The name is both the child's name and its sprite's name in the collection, so renaming a
    /// part changes its lookup path and its drawing. Without the collection the child still exists,
    /// with no sprite set.
    /// </summary>
    private static SpriteRenderer Sprite(string name, Transform parent, Vector3 at, Color tint)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.Color = tint;
        if (Resources.Load<SpriteCollection>(SpritePath) is { } collection) r.SetSprite(collection, name);
        return r;
    }
}
