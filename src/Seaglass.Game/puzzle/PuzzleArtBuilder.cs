namespace Seaglass.Game.Puzzle;

using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// Builds the scene objects of a <see cref="PuzzleArtVO"/> as a scene editor would: the tree first, then each object's
/// components with their settings, references to objects of the same tree ("@path") last. A sprite or component the
/// file names but nothing provides is one log line; the object is built without it.
/// </summary>
public static class PuzzleArtBuilder
{
    public static GameObject Build(PuzzleArtVO art, string puzzleId)
    {
        var built = new List<(GameObject, PuzzleArtVO)>();
        var root = BuildTree(art, null, built);
        var references = new List<(Component, string, string)>();
        foreach (var (go, vo) in built)
            foreach (var component in vo.Components) AddComponent(go, component, references);
        foreach (var (component, field, path) in references)
        {
            // "@path:Method" hands a control's event to a [Callable] method of that object, as a scene editor wires it.
            var colon = path.IndexOf(':');
            if (colon < 0) ArtComponentTypes.SetReference(component, field, Find(root, path));
            else ArtComponentTypes.SetCall(component, field, Find(root, path[..colon]), path[(colon + 1)..]);
        }
        foreach (var (go, vo) in built) SetSprite(go, vo, puzzleId);
        return root;
    }

    private static GameObject BuildTree(PuzzleArtVO art, Transform? parent, List<(GameObject, PuzzleArtVO)> built)
    {
        var go = new GameObject(art.Name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = art.Position;
        go.Transform.LocalScale = new Vector3(art.Scale.X, art.Scale.Y, 1f);
        if (art.Rotation != 0f) go.Transform.LocalEulerAngles = new Vector3(0f, 0f, art.Rotation);
        if (art.Tag is not null) go.Tag = art.Tag;
        built.Add((go, art));
        foreach (var child in art.Children) BuildTree(child, go.Transform, built);
        if (!art.Active) go.SetActive(false);
        return go;
    }

    private static void AddComponent(GameObject go, PuzzleArtComponentVO vo, List<(Component, string, string)> references)
    {
        if (ArtComponentTypes.Find(vo.Type) is not { } type)
        {
            Log.Warning($"# Puzzle artwork '{go.Name}': no component class '{vo.Type}'; the object is built without it");
            return;
        }
        var component = go.GetComponent(type) ?? go.AddComponent(type);
        foreach (var (field, value) in vo.Settings)
        {
            if (value.StartsWith('@')) references.Add((component, field, value[1..]));
            else ArtComponentTypes.Set(component, field, value);
        }
    }

    // A sprite comes from the puzzle's own folder ("art" is puzzles/<id>/art) or, when it has none of that name, from
    // the content path as written ("sprites/props").
    private static void SetSprite(GameObject go, PuzzleArtVO vo, string puzzleId)
    {
        if (vo.Collection is null || vo.Sprite is null) return;
        var own = GameBoardView.RESOURCES_PUZZLES_PATH + puzzleId + "/" + vo.Collection;
        var collection = Resources.Load<SpriteCollection>(own) ?? Resources.Load<SpriteCollection>(vo.Collection);
        var renderer = go.GetComponent<SpriteRenderer>() ?? go.AddComponent<SpriteRenderer>();
        renderer.Color = vo.Tint;
        if (collection is null)
        {
            Log.Warning($"# Puzzle artwork '{go.Name}': no sprite collection '{vo.Collection}' in '{own}' or the content folder");
            return;
        }
        renderer.SetSprite(collection, vo.Sprite);
    }

    private static GameObject? Find(GameObject root, string path) =>
        path.Length == 0 ? root : root.Transform.Find(path)?.GameObject;
}
