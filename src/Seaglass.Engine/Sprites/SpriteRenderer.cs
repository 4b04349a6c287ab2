using System.Numerics;

namespace Seaglass.Engine;

/// <summary>
/// Draws a sprite tinted by <see cref="Color"/>, sized by its own <see cref="Scale"/> on top of the transform's.
/// A sprite asked for by name that does not exist (or a broken one) is drawn by the backend as a magenta box of
/// <see cref="MissingSizePixels"/> reference pixels.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>Side of the placeholder box, in reference pixels.</summary>
    public const float MissingSizePixels = 64f;

    private Sprite? _sprite;

    public override DrawItemKind Kind => DrawItemKind.Sprite;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            MissingName = null;
        }
    }

    /// <summary>The collection sprites are looked up in by <see cref="SetSprite(string)"/>.</summary>
    public SpriteCollection? Collection { get; set; }

    /// <summary>The name last asked for that could not be found; null when nothing is missing.</summary>
    public string? MissingName { get; private set; }

    /// <summary>True when the backend must draw the placeholder: a name was not found or the sprite is broken.</summary>
    public bool Missing => MissingName is not null || _sprite is { Broken: true };

    public Color Color { get; set; } = Color.White;

    /// <summary>The factor the backend rasterises this sprite by (1 or 2); 0 follows the engine's asset set.</summary>
    public int RasterScale
    {
        get;
        set => field = value <= 0 ? 0 : Math.Clamp(value, 1, 2);
    }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Scale of the picture apart from the transform's (it does not scale children).</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    public string? SpriteName => _sprite?.Name ?? MissingName;

    public int SpriteId => _sprite?.Id ?? -1;

    /// <summary>Shows the named sprite of <see cref="Collection"/>; an unknown name is logged and shown as a placeholder.</summary>
    public void SetSprite(string name)
    {
        if (Collection is null)
        {
            Log.WarningOnce($"sprite-nocollection:{name}", $"sprite renderer '{Name}': no collection to find sprite '{name}' in");
            _sprite = null;
            MissingName = name;
            return;
        }
        SetSprite(Collection, name);
    }

    public void SetSprite(SpriteCollection collection, string name)
    {
        Collection = collection;
        var s = collection.GetSprite(name);
        _sprite = s;
        MissingName = s is null ? name : null;
    }

    public void SetSprite(SpriteCollection collection, int id)
    {
        Collection = collection;
        var s = collection.GetSprite(id);
        _sprite = s;
        MissingName = s is null ? $"#{id}" : null;
    }

    /// <summary>The picture in local units, pivot at the origin, flips applied by mirroring around the pivot.</summary>
    public Rect LocalRect
    {
        get
        {
            Vector2 size, pivot;
            if (_sprite is { Broken: false } s)
            {
                size = s.WorldSize;
                pivot = s.Pivot;
            }
            else
            {
                var ppu = _sprite?.PixelsPerUnit ?? Sprite.DefaultPixelsPerUnit;
                size = new Vector2(MissingSizePixels / ppu);
                pivot = new Vector2(0.5f);
            }
            size *= Scale;
            var x = -pivot.X * size.X;
            var y = -pivot.Y * size.Y;
            if (FlipX) x = -(x + size.X);
            if (FlipY) y = -(y + size.Y);
            return new Rect(x, y, size.X, size.Y);
        }
    }

    public override Bounds Bounds => BoundsMath.Transform(BoundsMath.FromRect(Normalized(LocalRect)), Transform.LocalToWorldMatrix);

    internal override bool HasContent => _sprite is not null || MissingName is not null;

    internal override void Describe(ref DrawItem item)
    {
        item.Color = Color;
        item.Missing = Missing;
        item.Sprite = Missing ? null : _sprite;
        item.LocalRect = LocalRect;
        item.FlipX = FlipX;
        item.FlipY = FlipY;
        if (!item.Missing && _sprite?.Texture is { } t) item.Texture = t;
    }

    private static Rect Normalized(Rect r) =>
        Rect.MinMax(MathF.Min(r.XMin, r.XMax), MathF.Min(r.YMin, r.YMax), MathF.Max(r.XMin, r.XMax), MathF.Max(r.YMin, r.YMax));
}
