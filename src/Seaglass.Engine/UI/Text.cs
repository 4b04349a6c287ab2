using System.Numerics;

namespace Seaglass.Engine;

/// <summary>A canvas text: content, font size in canvas pixels, colour, alignment and wrapping; with best fit it shrinks between the minimum and maximum size until it fits its rect.</summary>
public sealed class Text : Graphic
{
    private string _content = "";

    public string Content
    {
        get => _content;
        set => _content = value ?? "";
    }

    public int FontSize { get; set; } = 14;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Wrap lines at the rect's width; off lets lines run past it.</summary>
    public bool Wrap { get; set; } = true;

    public float LineSpacing { get; set; } = 1f;

    /// <summary>Language hint ("ja", "zh-cn", ...) choosing the backend's face; null guesses from the script.</summary>
    public string? Language { get; set; }

    public bool BestFit { get; set; }

    public int ResizeTextMinSize { get; set; } = 10;

    public int ResizeTextMaxSize { get; set; } = 40;

    /// <summary>Size of the text when laid out in its rect's width.</summary>
    public Vector2 PreferredSize => Measure(ResolvedFontSize);

    /// <summary>The font size drawn: <see cref="FontSize"/>, or with best fit the largest size in range that fits the rect.</summary>
    public int ResolvedFontSize
    {
        get
        {
            if (!BestFit) return FontSize;
            var rect = RectTransform.CanvasRect;
            var min = Math.Max(1, Math.Min(ResizeTextMinSize, ResizeTextMaxSize));
            for (var size = Math.Max(min, ResizeTextMaxSize); size > min; size--)
            {
                var m = Measure(size);
                if (m.X <= rect.Width + 0.01f && m.Y <= rect.Height + 0.01f) return size;
            }
            return min;
        }
    }

    private Vector2 Measure(int size)
    {
        var width = Wrap ? RectTransform.CanvasRect.Width : (float?)null;
        return GameObject.Engine.UI.TextMeasurer.Measure(_content, size, width, LineSpacing, Language);
    }
}
