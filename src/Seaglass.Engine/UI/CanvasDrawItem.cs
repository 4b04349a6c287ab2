namespace Seaglass.Engine;

/// <summary>
/// One element of the canvas draw list, back to front. The rect is in screen pixels with the origin at the bottom left;
/// the colour already carries tints, canvas-group alpha and cross-fades; the font size is in screen pixels.
/// </summary>
public readonly record struct CanvasDrawItem(
    Graphic Element,
    CanvasDrawKind Kind,
    Rect ScreenRect,
    Color Color,
    string? SpriteCollection,
    string? SpriteName,
    bool PreserveAspect,
    string? Text,
    float FontSize,
    TextAnchor Alignment,
    bool Wrap,
    float LineSpacing,
    int SortingOrder);
