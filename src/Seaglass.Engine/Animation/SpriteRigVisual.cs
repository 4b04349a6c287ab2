/*
 * Draws a rig part through a sprite renderer on its own child object, so the pivot offset shifts
 * only the picture and not the part's transform, which poses and nested parts rely on. Create
 * builds the object; assigning the result to RigPartState.Visual then pushes sprite, alpha and
 * order, and later calls bring changes.
 */
using System.Numerics;

namespace Seaglass.Engine;

/// <summary>The default look of a rig part: a sprite renderer on a child object, offset so the part's pivot sits on the part's origin.</summary>
public sealed class SpriteRigVisual : IRigPartVisual
{
    private readonly SpriteRenderer _renderer;
    private float _alpha = 1f;

    private SpriteRigVisual(RigPartState part)
    {
        var holder = new GameObject(part.Name + ".sprite") { Layer = part.GameObject.Layer };
        holder.Transform.SetParent(part.Transform, false);
        _renderer = holder.AddComponent<SpriteRenderer>();
    }

    public static IRigPartVisual Create(RigPartState part) => new SpriteRigVisual(part);

    public SpriteRenderer Renderer => _renderer;

    public void SetSprite(string collection, string sprite, Vector2 pivot)
    {
        // A bare bone: no art to draw.
        if (string.IsNullOrEmpty(collection) && string.IsNullOrEmpty(sprite))
        {
            _renderer.Sprite = null;
            return;
        }
        var c = string.IsNullOrEmpty(collection) ? null : Resources.Load<SpriteCollection>(collection);
        if (c is null)
        {
            // Also reached when a sprite is named without a collection.
            Log.WarningOnce($"rig-collection:{collection}", $"rig sprite collection '{collection}' not found");
            _renderer.Sprite = null;
            return;
        }
        _renderer.SetSprite(c, sprite);
        var size = _renderer.Sprite is { } s ? new Vector2(s.Width, s.Height) : new Vector2(SpriteRenderer.MissingSizePixels);
        // Moves the sprite's centre away from the pivot: for a 100 by 50 sprite with pivot (0, 0)
        // the offset is (50, 25), putting its bottom-left corner on the part's origin.
        _renderer.Transform.LocalPosition = new Vector3((new Vector2(0.5f) - pivot) * size, 0f);
    }

    public void SetAlpha(float alpha)
    {
        if (alpha == _alpha) return;
        _alpha = alpha;
        _renderer.Color = _renderer.Color.WithAlpha(alpha);
    }

    public void SetOrder(int order) => _renderer.SortingOrder = order;
}
