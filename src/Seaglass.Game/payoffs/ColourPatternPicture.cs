namespace Seaglass.Game.Payoffs;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>
/// The finished "dumbo" picture that carries the colour-pattern game: a backdrop and the controller at the row's depth.
/// <see cref="Show"/> turns the board's main camera to the row first, so the answer spots and the box are measured there.
/// </summary>
public static class ColourPatternPicture
{
    public const string PuzzleId = "dumbo";
    public const string Path = PayoffDumboView.Prefabs + "picture";
    public const float ViewHalfHeight = 1000f;

    /// <summary>Centre of the resting row; the floor (400 above the bottom of the view) carries it.</summary>
    public static Vector2 ViewCentre =>
        new(PayoffDumboView.RowX + 4f * (2f * ColourPatternTemplates.CharacterRadius + 54f),
            PayoffDumboView.RowY - ColourPatternTemplates.CharacterRadius + ViewHalfHeight - PayoffDumboView.FloorLift - ColourPatternTemplates.WallThickness / 2f);

    public static GameObject? Show(Transform parent)
    {
        ColourPatternTemplates.Register(Engine.Current);
        if (GameBoardCamera.main is { } camera)
        {
            camera.OrthographicSize = ViewHalfHeight;
            var c = ViewCentre;
            camera.Transform.Position = new Vector3(c.X, c.Y, camera.Transform.Position.Z);
        }
        return Engine.Current.Templates.Find(Path) is { } t ? EngineObject.Instantiate(t, parent) : null;
    }

    public static GameObject Build()
    {
        var root = new GameObject("dumbo payoff");
        root.AddComponent<PictureGravity>();
        var c = ViewCentre;
        root.Transform.Position = new Vector3(0f, 0f, PayoffDumboView.RowZ);
        var backdrop = new GameObject("background0");
        backdrop.Transform.SetParent(root.Transform, false);
        backdrop.Transform.LocalPosition = new Vector3(c.X, c.Y, 50f);
        var aspect = GameBoardCamera.main?.Aspect ?? 16f / 9f;
        backdrop.Transform.LocalScale = new Vector3(ViewHalfHeight * aspect * 2.2f / 200f, ViewHalfHeight * 2.2f / 200f, 1f);
        var r = backdrop.AddComponent<SpriteRenderer>();
        if (Resources.Load<SpriteCollection>(DumboView.MusicSpriteCollection) is { } art) r.SetSprite(art, "backdrop");
        root.AddComponent<PayoffDumboView>();
        return root;
    }
}
