namespace Seaglass.Game.AquariumScene;

using Seaglass.Engine;

/// <summary>
/// The aquarium's material and texture look-ups: a material path falls back to a fresh material of the shader its
/// last segment names, and a texture folder is a sprite collection under "sprites/", its "@2x" variant when one exists.
/// </summary>
public static class AquariumMaterials
{
    public const string SpriteRoot = "sprites/";

    public static Material Load(string path)
    {
        // No material files ship; asking for one that is not there would log on every visit.
        if (Resources.Exists(path) && Resources.Load<Material>(path) is { } loaded) return loaded;
        var shader = path[(path.LastIndexOf('/') + 1)..];
        // The plane art has one look; the numbered variant names the same straight-alpha shader.
        if (shader == "transparentparticle2") shader = "sprite";
        return new Material(shader) { Name = path };
    }

    /// <summary>Every texture of the folder in name order, each named by its sprite; an absent folder logs once and gives none.</summary>
    public static List<Texture2D> LoadFolder(string folder, bool hd)
    {
        var collection = (hd ? Resources.Load<SpriteCollection>(SpriteRoot + folder + "@2x") : null)
            ?? Resources.Load<SpriteCollection>(SpriteRoot + folder);
        if (collection is null)
        {
            Log.WarningOnce("aquarium-textures:" + folder, $"# aquarium: no texture folder '{SpriteRoot}{folder}'; its creatures cannot be made");
            return new List<Texture2D>();
        }
        var list = new List<Texture2D>(collection.Count);
        foreach (var sprite in collection.Sprites)
            if (sprite.Texture is { } texture) list.Add(texture);
        return list;
    }

    /// <summary>The first texture of that name, or none.</summary>
    public static Texture2D? FindTexture(List<Texture2D> textures, string name)
    {
        foreach (var texture in textures)
            if (string.Equals(texture.Name, name, StringComparison.Ordinal)) return texture;
        return null;
    }
}
