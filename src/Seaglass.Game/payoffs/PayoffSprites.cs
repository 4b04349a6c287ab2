namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Builds a named sprite object from a sprite collection of the payoffs' art; a missing collection leaves it blank.</summary>
public static class PayoffSprites
{
    public static GameObject Sprite(string collection, string name, string sprite, Transform? parent, Vector3 localAt, float scale = 1f, bool flipX = false)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localAt;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var r = go.AddComponent<SpriteRenderer>();
        if (Resources.Load<SpriteCollection>(collection) is { } c) r.SetSprite(c, sprite);
        r.FlipX = flipX;
        return go;
    }
}
