namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;

/// <summary>Builders of the payoffs' art: a named sprite object from one of their collections (a missing collection leaves it blank), and score numbers.</summary>
public static class PayoffSprites
{
    public static readonly Color ScoreInk = new(0.17f, 0.23f, 0.33f);

    public static GameObject Sprite(string collection, string name, string sprite, Transform? parent, Vector3 localAt, float scale = 1f,
        bool flipX = false, Color? tint = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = localAt;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var r = go.AddComponent<SpriteRenderer>();
        if (Resources.Load<SpriteCollection>(collection) is { } c) r.SetSprite(c, sprite);
        r.FlipX = flipX;
        if (tint is { } t) r.Color = t;
        return go;
    }

    /// <summary>A score's number, "0" until its display writes it, in the scoreboards' ink.</summary>
    public static TextMesh ScoreText(string name, Transform parent, Vector3 at, int size, bool leftAligned = false)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        var text = go.AddComponent<TextMesh>();
        text.Text = "0";
        text.FontSize = size;
        text.CharacterSize = 10f;
        text.Anchor = leftAligned ? TextAnchor.MiddleLeft : TextAnchor.MiddleCenter;
        text.Alignment = leftAligned ? TextAlignment.Left : TextAlignment.Center;
        text.Color = ScoreInk;
        return text;
    }
}
