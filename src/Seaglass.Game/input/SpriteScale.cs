using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>A sprite's own scale as the layout adapters' 3D vectors; the sprite scale is flat, so z reads 1 and is not stored.</summary>
internal static class SpriteScale
{
    public static Vector3 Get(SpriteRenderer? sprite) => sprite is null ? Vector3.One : new Vector3(sprite.Scale, 1f);

    public static void Set(SpriteRenderer? sprite, Vector3 scale, Component owner)
    {
        if (sprite is null)
        {
            Log.WarningOnce($"layout-nosprite:{owner.GetType().Name}:{owner.Name}", $"{owner.GetType().Name} on '{owner.Name}': no sprite to scale");
            return;
        }
        sprite.Scale = new Vector2(scale.X, scale.Y);
    }
}
