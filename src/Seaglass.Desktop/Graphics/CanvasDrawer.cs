/*
 * Walks the engine's canvas draw list in list order and turns its entries into quads through
 * QuadBatch, between one Begin and End of the shared shader library. Draw sends text entries to
 * Text and the rest to Image, which settles on a sprite, a plain rectangle or a placeholder. Item
 * rects have Y growing upwards from the bottom while quads are placed from the top, so the
 * branches flip Y with screenHeight. Textures come from caches handed in by the caller, and
 * nothing here disposes them.
 */
using System.Numerics;

namespace Seaglass.Desktop.Graphics;

using Seaglass.Desktop.Text;
using Seaglass.Engine;

/// <summary>Draws the canvas draw list over the world, in window pixels: images (sprites or plain rectangles) and texts.</summary>
public sealed class CanvasDrawer
{
    private readonly TextureCache _textures;
    private readonly TextTextureCache _texts;
    private readonly FontTextMeasurer _measure;
    private readonly ShaderLibrary _shaders;

    public CanvasDrawer(TextureCache textures, TextTextureCache texts, FontTextMeasurer measure, ShaderLibrary shaders)
    {
        _textures = textures;
        _texts = texts;
        _measure = measure;
        _shaders = shaders;
    }

    public void Draw(Engine engine, int screenHeight)
    {
        var list = engine.UI.DrawList;
        if (list.Count == 0) return;
        _shaders.Begin();
        _shaders.Apply(ShaderParams.Plain);
        foreach (var item in list)
        {
            // Fully transparent items are dropped here, before any sprite lookup, text layout or
            // texture fetch is spent on them.
            if (item.Color.A <= 0f) continue;
            if (item.Kind == CanvasDrawKind.Text) Text(item, screenHeight);
            else Image(engine, item, screenHeight);
        }
        _shaders.End();
    }

    private void Image(Engine engine, in CanvasDrawItem item, int screenHeight)
    {
        var r = item.ScreenRect;
        var color = ColorBytes.ToRaylib(item.Color);
        // A sprite set directly on the element wins over the item's SpriteName.
        if (item.Element is Image { Sprite: { } made })
        {
            Draw(engine, made, item, r, color, screenHeight);
            return;
        }
        if (string.IsNullOrEmpty(item.SpriteName))
        {
            // Flips Y: on a 720-high screen, a rect with Y 20 and height 100 gets its top at 720 -
            // 20 - 100 = 600.
            QuadBatch.Rect(_textures.White, r.X, screenHeight - r.Y - r.Height, r.Width, r.Height, color);
            return;
        }
        var sprite = item.SpriteCollection is { } c ? SpriteCollection.Load(engine, c)?.GetSprite(item.SpriteName) : null;
        if (sprite?.Texture is not { } texture)
        {
            // A named sprite that can't be resolved shows in magenta, keeping the item's own alpha
            // so fades still apply.
            QuadBatch.Rect(_textures.Placeholder, r.X, screenHeight - r.Y - r.Height, r.Width, r.Height, new Raylib_cs.Color(255, 0, 255, (int)color.A));
            return;
        }
        Draw(engine, sprite, item, r, color, screenHeight);
    }

    private void Draw(Engine engine, Sprite sprite, in CanvasDrawItem item, Rect r, Raylib_cs.Color color, int screenHeight)
    {
        if (sprite.Texture is not { } texture) return;
        var gpu = _textures.For(texture, engine.SpriteAssets.Scale);
        if (item.PreserveAspect && sprite.Width > 0 && sprite.Height > 0)
        {
            // The smaller ratio fits both sides: a 50x50 sprite in a 200x100 rect gets min(4, 2) =
            // 2, so it is drawn 100x100 and moved 50 right to centre it.
            var fit = MathF.Min(r.Width / sprite.Width, r.Height / sprite.Height);
            var w = sprite.Width * fit;
            var h = sprite.Height * fit;
            r = new Rect(r.X + (r.Width - w) / 2f, r.Y + (r.Height - h) / 2f, w, h);
        }
        QuadBatch.Rect(gpu, r.X, screenHeight - r.Y - r.Height, r.Width, r.Height, color);
    }

    private void Text(in CanvasDrawItem item, int screenHeight)
    {
        if (string.IsNullOrEmpty(item.Text) || item.FontSize < 1f) return;
        var r = item.ScreenRect;
        // This rounded size must serve wrapping, measuring and rasterizing alike, or lines would
        // be aligned by widths that differ from what is drawn.
        var size = (int)MathF.Round(item.FontSize);
        var language = (item.Element as Text)?.Language;
        var lines = TextWrap.Lines(item.Text, item.Wrap ? r.Width : null, l => _measure.LineWidth(l, size, language));
        var lineHeight = _measure.LineHeight(size) * item.LineSpacing;
        var block = lines.Count * lineHeight;
        // Alignment counts row by row, three columns to a row: value 5 gives column 2 (right) and
        // row 1 (middle).
        var column = (int)item.Alignment % 3;
        var row = (int)item.Alignment / 3;
        // Window y grows downwards: the rect's top edge is screenHeight - (Y + Height).
        var top = screenHeight - r.Y - r.Height;
        var y = row == 0 ? top : row == 1 ? top + (r.Height - block) / 2f : top + r.Height - block;
        var color = ColorBytes.ToRaylib(item.Color);
        foreach (var line in lines)
        {
            if (line.Length > 0)
            {
                var width = _measure.LineWidth(line, size, language);
                var x = column == 0 ? r.X : column == 1 ? r.X + (r.Width - width) / 2f : r.X + r.Width - width;
                var texture = _texts.Get(line, size, language);
                // The texture has Pad pixels around the text, so it starts that much earlier;
                // whole-pixel positions at the texture's own size keep glyphs sharp.
                var px = MathF.Round(x) - TextRasterizer.Pad;
                var py = MathF.Round(y) - TextRasterizer.Pad;
                QuadBatch.Rect(texture, px, py, texture.Width, texture.Height, color, new Vector4(0, 0, 1, 1));
            }
            // Empty lines draw nothing but still advance, which keeps blank lines in the text.
            y += lineHeight;
        }
    }
}
