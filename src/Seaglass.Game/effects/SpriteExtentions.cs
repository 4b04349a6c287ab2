namespace Seaglass.Game.Effects;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Sprites made of whole textures, pivot at the centre.</summary>
public static class SpriteExtentions
{
    public static Sprite AsSprite(this Texture2D texture) =>
        Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
}
