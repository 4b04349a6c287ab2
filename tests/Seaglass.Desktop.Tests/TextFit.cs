namespace Seaglass.Desktop.Tests;

using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// Texts drawn in the last frame whose measured box leaves what they sit on: a world text the smallest sprite drawn
/// under its centre, or the window; a canvas text its own rect or the image it lies in.
/// </summary>
public static class TextFit
{
    private const float Slack = 1f;
    private const float ImageBorder = 8f;

    public static IEnumerable<string> Faults(int width, int height)
    {
        var sprites = EngineObject.FindObjectsOfType<SpriteRenderer>().Where(s => s.IsVisible && s.Enabled).ToArray();
        foreach (var text in EngineObject.FindObjectsOfType<TextMesh>().Where(t => t.IsVisible && t.Enabled && t.Text.Trim().Length > 0))
        {
            var box = text.Bounds;
            var centre = box.Center;
            var under = Under(sprites, centre, text.SortingOrder);
            if (under is not null && !Inside2D(box, under.Bounds))
                yield return $"\"{Short(text.Text)}\" ({Size(box)}) leaves {under.GameObject.Name} ({Size(under.Bounds)})";
            // A button the text labels stays inside the panel it lies on.
            if (under?.GetComponent<Seaglass.Game.Input.BetterSpriteButton>() is not null
                && Under(sprites, under.Bounds.Center, under.SortingOrder - 1) is { } panel && !Inside2D(under.Bounds, Inner(panel.Bounds)))
                yield return $"the button of \"{Short(text.Text)}\" ({Size(under.Bounds)}) leaves {panel.GameObject.Name} ({Size(panel.Bounds)})";
            foreach (var camera in Camera.AllCameras.Where(c => c.Enabled && (c.CullingMask & (1 << text.GameObject.Layer)) != 0))
            {
                var a = camera.WorldToScreenPoint(box.Min);
                var b = camera.WorldToScreenPoint(box.Max);
                if (MathF.Min(a.X, b.X) < -Slack || MathF.Min(a.Y, b.Y) < -Slack || MathF.Max(a.X, b.X) > width + Slack || MathF.Max(a.Y, b.Y) > height + Slack)
                    yield return $"\"{Short(text.Text)}\" leaves the window";
            }
        }
        var measurer = Engine.Current.UI.TextMeasurer;
        foreach (var text in EngineObject.FindObjectsOfType<Text>().Where(t => t.Enabled && t.GameObject.ActiveInHierarchy && t.Content.Trim().Length > 0 && t.Color.A > 0f))
        {
            var rect = text.RectTransform.CanvasRect;
            var size = measurer.Measure(text.Content, text.ResolvedFontSize, text.Wrap ? rect.Width : null, text.LineSpacing, text.Language);
            if (size.X > rect.Width + Slack || size.Y > rect.Height + Slack)
                yield return $"\"{Short(text.Content)}\" ({size.X:0}x{size.Y:0}) leaves its rect ({rect.Width:0}x{rect.Height:0})";
            for (var t = text.Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.GameObject.GetComponent<Image>() is not { Enabled: true } image) continue;
                // Clear of the rounded border the image draws along its edge.
                var room = image.RectTransform.CanvasRect.Width - 2f * ImageBorder;
                if (size.X > room + Slack) yield return $"\"{Short(text.Content)}\" ({size.X:0} wide) leaves {image.GameObject.Name} ({room:0} inside its border)";
                break;
            }
        }
    }

    /// <summary>
    /// The contrast of a world text's ink with what the window shows behind it: the commonest colour in its box among
    /// the pixels that are not near the ink. Pixels are read with the origin at the top left.
    /// </summary>
    public static double Contrast(TextMesh text, Func<int, int, (byte R, byte G, byte B)> pixel, int width, int height)
    {
        var camera = Camera.AllCameras.First(c => c.Enabled && (c.CullingMask & (1 << text.GameObject.Layer)) != 0);
        var a = camera.WorldToScreenPoint(text.Bounds.Min);
        var b = camera.WorldToScreenPoint(text.Bounds.Max);
        var ink = Luminance(text.Color.R, text.Color.G, text.Color.B);
        var counts = new Dictionary<(int, int, int), int>();
        for (var x = (int)MathF.Max(0, MathF.Min(a.X, b.X)); x < (int)MathF.Min(width, MathF.Max(a.X, b.X)); x++)
        for (var y = (int)MathF.Max(0, MathF.Min(a.Y, b.Y)); y < (int)MathF.Min(height, MathF.Max(a.Y, b.Y)); y++)
        {
            var (r, g, bl) = pixel(x, height - 1 - y);
            var key = (r / 8, g / 8, bl / 8);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        var background = counts.OrderByDescending(c => c.Value)
            .Select(c => Luminance((c.Key.Item1 * 8 + 4) / 255f, (c.Key.Item2 * 8 + 4) / 255f, (c.Key.Item3 * 8 + 4) / 255f))
            .FirstOrDefault(l => Ratio(l, ink) > 1.5, ink);
        return Ratio(background, ink);
    }

    private static double Ratio(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);

    private static double Luminance(float r, float g, float b)
    {
        static double Channel(float c) => c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        return 0.2126 * Channel(r) + 0.7152 * Channel(g) + 0.0722 * Channel(b);
    }

    /// <summary>The sprite drawn on top at the point among those at or below the sorting order; the smaller one of a tie.</summary>
    private static SpriteRenderer? Under(SpriteRenderer[] sprites, Vector3 point, int order) => sprites
        .Where(s => s.SortingOrder <= order && Contains2D(s.Bounds, point))
        .OrderByDescending(s => s.SortingOrder)
        .ThenBy(s => s.Bounds.Size.X * s.Bounds.Size.Y)
        .FirstOrDefault();

    /// <summary>A panel without its frame: buttons keep clear of the border drawn along its edge.</summary>
    private static Bounds Inner(Bounds b) => new(b.Center, new Vector3(b.Size.X * 0.95f, b.Size.Y * 0.9f, b.Size.Z));

    private static bool Contains2D(Bounds b, Vector3 p) => p.X >= b.Min.X && p.X <= b.Max.X && p.Y >= b.Min.Y && p.Y <= b.Max.Y;

    private static bool Inside2D(Bounds inner, Bounds outer) =>
        inner.Min.X >= outer.Min.X - Slack && inner.Max.X <= outer.Max.X + Slack && inner.Min.Y >= outer.Min.Y - Slack && inner.Max.Y <= outer.Max.Y + Slack;

    private static string Size(Bounds b) => $"{b.Size.X:0}x{b.Size.Y:0} at {b.Center.X:0},{b.Center.Y:0}";

    private static string Short(string text) => (text.Length > 30 ? text[..30] + "…" : text).Replace("\n", " / ");
}
