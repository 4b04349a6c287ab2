namespace Seaglass.Game.Core;

using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// Building blocks of the first, plain versions of the flow's scenes: a named orthographic camera, a coloured panel
/// with a big label, a drawing and a canvas button, so a person can tell where the flow is.
/// </summary>
public static class StandInStage
{
    public const string SpritePath = "sprites/flow";

    /// <summary>Half the view height in world units: one unit is one pixel of a 720-pixel-high reference screen.</summary>
    public const float ViewHalfHeight = 360f;

    public static Camera MakeCamera(string name, Transform? parent, float depth, Color background, bool main, bool clears = true)
    {
        var go = new GameObject(name);
        if (main) go.Tag = Camera.MainCameraTag;
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.Position = new Vector3(0f, 0f, -100f);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = ViewHalfHeight;
        camera.Depth = depth;
        camera.BackgroundColor = background;
        camera.ClearFlags = clears ? CameraClearFlags.Color : CameraClearFlags.Depth;
        return camera;
    }

    /// <summary>A tinted rounded panel behind a big label, centred at <paramref name="at"/>.</summary>
    public static TextMesh MakeLabel(string text, Transform? parent, Vector3 at, Color panel, float panelScale = 2.4f)
    {
        var sprite = MakeSprite("panel", parent, at + new Vector3(0f, 0f, 5f), panelScale);
        sprite.Color = panel;
        sprite.GameObject.Name = "label.panel";
        var go = new GameObject("label");
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        var t = go.AddComponent<TextMesh>();
        t.Text = text;
        t.FontSize = 44;
        t.CharacterSize = 10f;
        t.Anchor = TextAnchor.MiddleCenter;
        t.Alignment = TextAlignment.Center;
        t.Color = new Color(0.13f, 0.2f, 0.27f);
        return t;
    }

    public static SpriteRenderer MakeSprite(string name, Transform? parent, Vector3 at, float scale)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var r = go.AddComponent<SpriteRenderer>();
        if (Resources.Load<SpriteCollection>(SpritePath) is { } collection) r.SetSprite(collection, name);
        return r;
    }

    /// <summary>A screen-space canvas holding one labelled button at the bottom centre, offset by <paramref name="x"/>.</summary>
    public static Button MakeButton(string name, string caption, Transform? parent, float x = 0f)
    {
        var canvasGo = new GameObject(name + ".canvas");
        if (parent is not null) canvasGo.Transform.SetParent(parent, false);
        var canvas = canvasGo.AddComponent<Canvas>();
        var scaler = canvasGo.AddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1280, 720);
        var go = new GameObject(name);
        go.Transform.SetParent(canvas.Transform, false);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = new Vector2(x, 60);
        rect.SizeDelta = new Vector2(260, 90);
        var image = go.AddComponent<Image>();
        image.Color = new Color(1f, 0.72f, 0.3f);
        var button = go.AddComponent<Button>();
        button.TargetGraphic = image;
        var label = new GameObject(name + ".label");
        label.Transform.SetParent(go.Transform, false);
        var labelRect = label.AddComponent<RectTransform>();
        labelRect.AnchorMin = Vector2.Zero;
        labelRect.AnchorMax = Vector2.One;
        labelRect.SizeDelta = Vector2.Zero;
        var text = label.AddComponent<Text>();
        text.Content = caption;
        text.FontSize = 38;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = new Color(0.25f, 0.12f, 0.05f);
        text.RaycastTarget = false;
        return button;
    }
}
