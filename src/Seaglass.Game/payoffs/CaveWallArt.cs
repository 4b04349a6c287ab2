namespace Seaglass.Game.Payoffs;

using Seaglass.Engine;

/// <summary>
/// The cave walls' look: the materials "materials/cavewalls" and "materials/cavewalltop", made from the shader named
/// by the path's last part with the rock drawing of "sprites/payoffs/cave" as main texture, and the strips' vertex shading.
/// </summary>
public static class CaveWallArt
{
    public const string SpritePath = "sprites/payoffs/cave";
    public const string FloorMaterial = "materials/cavewalls";
    public const string CeilingMaterial = "materials/cavewalltop";

    private static readonly Color s_deep = new(0.55f, 0.5f, 0.62f);

    /// <summary>The wall material of that path; the engine has no material files, so it is built here.</summary>
    public static Material Material(string path)
    {
        var shader = path[(path.LastIndexOf('/') + 1)..];
        var material = new Material(Shader.Find(shader)) { Name = path };
        const string sprite = "rock";
        if (Resources.Load<SpriteCollection>(SpritePath)?.GetSprite(sprite)?.Texture is { } texture) material.MainTexture = texture;
        else Log.WarningOnce("cave-wall-texture", $"# cave walls: no sprite '{sprite}' in {SpritePath}; drawing them plain");
        return material;
    }

    /// <summary>One colour per vertex of a strip of two rows: the edge facing the passage is lit, the far edge darker.</summary>
    public static Color[] Shading(int columns, bool ceiling)
    {
        var colors = new Color[columns * 2];
        for (var i = 0; i < columns; i++)
        {
            colors[i] = ceiling ? Color.White : s_deep;
            colors[columns + i] = ceiling ? s_deep : Color.White;
        }
        return colors;
    }
}
