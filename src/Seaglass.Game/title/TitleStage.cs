/*
 * Builds the title's objects in code, on two separate paths. World objects start from Sprite or
 * Label, which place a new object by local position; Logo, Button and Switch build on these.
 * Canvas objects start from Rect, which pins a box to one anchor point; UIText stretches that box
 * over its parent, and UIButton puts an image, a button and an optional caption on it. No state is
 * kept here: each call makes new objects and returns the component the caller goes on to
 * configure.
 */
namespace Seaglass.Game.Title;

using System.Numerics;
using Seaglass.Engine;
using Seaglass.Game.Input;

/// <summary>Building blocks of the title's scenes: sprites of "sprites/title", labels, sprite buttons, settings switches and canvases.</summary>
public static class TitleStage
{
    public const string SpritePath = "sprites/title";
    public static readonly Color Ink = new(0.12f, 0.25f, 0.36f);

    /// <summary>Room a key's label leaves free inside the key, across its width.</summary>
    public const float ButtonLabelInset = 24f;

    /// <summary>
    /// The object takes the sprite's name unless one is given; pass a name when other code finds
    /// the object by it. If the sprite collection does not load, the renderer still comes back,
    /// without a picture, so callers can go on adding components to its object.
    /// </summary>
    public static SpriteRenderer Sprite(string sprite, Transform? parent, Vector3 at, float scale = 1f, int order = 0, string? name = null)
    {
        var go = new GameObject(name ?? sprite);
        // Parented before the position and scale are set, because both are local values and count
        // from the parent.
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var r = go.AddComponent<SpriteRenderer>();
        r.SortingOrder = order;
        if (Resources.Load<SpriteCollection>(SpritePath) is { } collection) r.SetSprite(collection, sprite);
        return r;
    }

    /// <summary>The game's logo: the drawing with the name written over it.</summary>
    public static SpriteRenderer Logo(Transform parent, Vector3 at, float scale, int order)
    {
        var logo = Sprite("logo", parent, at, scale, order, "title.logo");
        // The name is a child of the drawing, so whatever scales or moves the logo carries it
        // along; one sorting order higher keeps it on top.
        Label("Seaglass", logo.Transform, new Vector3(0f, 0f, -1f), 84f, new Color(0.12f, 0.37f, 0.55f), order + 1);
        return logo;
    }

    /// <summary>
    /// A wrap of 0 or less leaves the text's wrap width untouched. MiddleLeft and UpperLeft align
    /// the lines to the left, and any other anchor centres them.
    /// </summary>
    public static TextMesh Label(string text, Transform? parent, Vector3 at, float size, Color color, int order = 5, float wrap = 0f,
        TextAnchor anchor = TextAnchor.MiddleCenter)
    {
        // Only the first 12 characters go into the name, so two long texts with the same beginning
        // give objects of the same name.
        var go = new GameObject("label." + (text.Length > 12 ? text[..12] : text));
        if (parent is not null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = at;
        var t = go.AddComponent<TextMesh>();
        t.Text = text;
        // The cast drops the fraction: a size of 30.8 becomes 30.
        t.FontSize = (int)size;
        t.CharacterSize = 10f;
        t.Anchor = anchor;
        t.Alignment = anchor is TextAnchor.MiddleLeft or TextAnchor.UpperLeft ? TextAlignment.Left : TextAlignment.Center;
        t.Color = color;
        t.SortingOrder = order;
        if (wrap > 0f) t.WrapWidth = wrap;
        return t;
    }

    public static BetterSpriteButton Button(string name, string sprite, Transform? parent, Vector3 at, float scale, int order, Action pressed)
    {
        var r = Sprite(sprite, parent, at, scale, order, name);
        var button = r.GameObject.AddComponent<BetterSpriteButton>();
        button.buttonDownSprite = button.buttonUpSprite = button.buttonPressedSprite = "";
        // The event's argument is dropped so that callers can pass a plain action. The wrapping
        // lambda is not handed out, so a caller cannot unsubscribe it later.
        button.ButtonPressedEvent += _ => pressed();
        return button;
    }

    /// <summary>An on/off switch: the track's sprite names the state, the knob slides between two markers (on at the right).</summary>
    public static SpriteToggleButton Switch(string name, Transform? parent, Vector3 at, int order)
    {
        // The switch is built in its on state: this sprite, and the knob at x 33, where the on
        // marker also stands. The off marker is at -33, so the knob's full travel is 66 units.
        var track = Sprite("OnButton", parent, at, 1f, order, name);
        var go = track.GameObject;
        var knob = Sprite("knob", go.Transform, new Vector3(33f, 0f, -1f), 1f, order + 1, SpriteToggleButton.KnobName);
        knob.GameObject.Name = SpriteToggleButton.KnobName;
        new GameObject(SpriteToggleButton.OnMarkerName).Transform.SetParent(go.Transform, false);
        go.Transform.Find(SpriteToggleButton.OnMarkerName)!.LocalPosition = new Vector3(33f, 0f, -1f);
        new GameObject(SpriteToggleButton.OffMarkerName).Transform.SetParent(go.Transform, false);
        go.Transform.Find(SpriteToggleButton.OffMarkerName)!.LocalPosition = new Vector3(-33f, 0f, -1f);
        var button = go.AddComponent<BetterSpriteButton>();
        button.buttonDownSprite = button.buttonUpSprite = button.buttonPressedSprite = "";
        button.targetScale = 1f;
        // Added last, when the knob, both markers and the button it works with already exist under
        // the names it declares.
        return go.AddComponent<SpriteToggleButton>();
    }

    public static Canvas ScreenCanvas(string name, Transform? parent)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        var canvas = go.AddComponent<Canvas>();
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        // With the height deciding, the canvas stays 720 units high and its width follows the
        // window: 1440 by 1080 pixels gives a scale of 1.5 and a width of 960 units, not 1280.
        // Panels must fit the narrowest window in use.
        scaler.ReferenceResolution = new Vector2(1280, 720);
        // By height, as the world camera is, so panels keep their place beside the world's art in any window shape.
        scaler.MatchWidthOrHeight = 1f;
        return canvas;
    }

    public static RectTransform Rect(string name, Transform? parent, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        var rect = go.AddComponent<RectTransform>();
        // With both anchors on one point the box does not stretch, so the size delta below is its
        // real size.
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
        return rect;
    }

    public static Text UIText(string name, Transform parent, string content, int size, Color color)
    {
        var rect = Rect(name, parent, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        // Spreading the anchors to the parent's corners changes what the zero size from Rect
        // means: no difference from the parent, so the text fills it.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        var text = rect.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = color;
        // The text takes no pointer hits, which leaves them to the graphic beneath, such as a
        // button's image.
        text.RaycastTarget = false;
        return text;
    }

    public static Button UIButton(string name, Transform parent, Vector2 anchor, Vector2 at, Vector2 size, string sprite, string caption, int fontSize)
    {
        var rect = Rect(name, parent, anchor, at, size);
        var image = rect.GameObject.AddComponent<Image>();
        image.SetSprite(SpritePath, sprite);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        // A button with an empty caption gets no label child, so code that looks for one must
        // expect none.
        if (caption.Length == 0) return button;
        // One line inside the key's rounded border, drawn smaller when a translation is long.
        var label = UIText(name + ".label", rect.Transform, caption, fontSize, Ink);
        // The label's anchors are stretched, so a negative size makes it smaller than the key: on
        // a key of 200 by 80 the text gets 176 by 68.
        label.RectTransform.SizeDelta = new Vector2(-ButtonLabelInset, -ButtonLabelInset / 2f);
        label.Wrap = false;
        label.BestFit = true;
        label.ResizeTextMaxSize = fontSize;
        // Multiplying first keeps the whole-number division useful: 20 * 2 / 3 is 13, while 2 / 3
        // alone would be 0. Max keeps a font size of 1 from ending at 0.
        label.ResizeTextMinSize = Math.Max(1, fontSize * 2 / 3);
        return button;
    }
}
