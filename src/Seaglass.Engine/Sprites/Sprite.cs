using System.Numerics;

namespace Seaglass.Engine;

/// <summary>
/// One picture of a collection (or made from a texture). <see cref="Width"/> and <see cref="Height"/> are in the game's
/// reference pixels; its world size is those over <see cref="PixelsPerUnit"/>. The backend rasterises <see cref="SvgPath"/>
/// at <see cref="SpriteAssets.Scale"/>, so the world size never depends on the asset set.
/// </summary>
public sealed class Sprite : EngineObject
{
    /// <summary>Reference pixels per world unit: one, so that a sprite is as many world units wide as it is drawn in pixels.</summary>
    public const float DefaultPixelsPerUnit = 1f;

    private Texture2D? _texture;

    internal Sprite(string name, int id, SpriteCollection? collection, string? svgPath, float width, float height, float pixelsPerUnit, bool broken)
    {
        Name = name;
        Id = id;
        Collection = collection;
        SvgPath = svgPath;
        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit > 0f ? pixelsPerUnit : DefaultPixelsPerUnit;
        Broken = broken;
    }

    /// <summary>Index in the collection's sorted order; -1 for a sprite made from a texture.</summary>
    public int Id { get; }

    public SpriteCollection? Collection { get; }

    /// <summary>Full path of the SVG file, or null for a sprite made from a texture.</summary>
    public string? SvgPath { get; }

    public float Width { get; }

    public float Height { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The point that sits on the object's origin, as fractions from the bottom-left; the centre by default.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>Set when the SVG could not be read; such a sprite has size 0 and is drawn as a placeholder.</summary>
    public bool Broken { get; }

    /// <summary>Region of <see cref="Texture"/> in its pixels (the whole image for SVG sprites).</summary>
    public Rect TextureRect { get; private init; }

    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    /// <summary>Box of the sprite in its own units, around the pivot at the origin.</summary>
    public Bounds Bounds
    {
        get
        {
            var s = WorldSize;
            var min = new Vector3(-Pivot.X * s.X, -Pivot.Y * s.Y, 0f);
            return Bounds.FromMinMax(min, min + new Vector3(s, 0f));
        }
    }

    /// <summary>The image to sample: for SVG sprites a texture naming the file, sized in reference pixels.</summary>
    public Texture2D? Texture => _texture ??= SvgPath is null || Broken ? null : Texture2D.FromSvg(SvgPath, (int)MathF.Ceiling(Width), (int)MathF.Ceiling(Height), Name);

    /// <summary>A sprite showing a region of a texture (the whole texture when no region is given).</summary>
    public static Sprite Create(Texture2D texture, Rect? region = null, Vector2? pivot = null, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        var r = region ?? new Rect(0, 0, texture.Width, texture.Height);
        return new Sprite(texture.Name, -1, null, texture.SvgPath, r.Width, r.Height, pixelsPerUnit, false)
        {
            _texture = texture,
            TextureRect = r,
            Pivot = pivot ?? new Vector2(0.5f, 0.5f),
        };
    }

    internal static Sprite FromSvg(string name, int id, SpriteCollection collection, string path, SvgSize size, float pixelsPerUnit) =>
        new(name, id, collection, path, size.Width, size.Height, pixelsPerUnit, size.Broken)
        {
            TextureRect = new Rect(0, 0, size.Width, size.Height),
        };

    public override string ToString() => $"Sprite({Collection?.Name}/{Name}, {Width}x{Height})";
}
