using Raylib_cs;
using SkiaSharp;

namespace Seaglass.Desktop.Graphics;

/// <summary>Copies pixels in memory to GPU textures; needs the window's GL context, so only the main thread calls it.</summary>
public static class TextureUpload
{
    /// <summary>Uploads an RGBA bitmap (straight alpha); mipmaps help art that is drawn smaller than it was rasterised.</summary>
    public static unsafe GpuTexture FromBitmap(SKBitmap bitmap, bool mipmaps)
    {
        var image = new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = bitmap.Width,
            Height = bitmap.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        return Finish(Raylib.LoadTextureFromImage(image), mipmaps);
    }

    /// <summary>Uploads RGBA bytes, top row first.</summary>
    public static unsafe GpuTexture FromRgba(byte[] rgba, int width, int height, bool mipmaps = false)
    {
        fixed (byte* p = rgba)
        {
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return Finish(Raylib.LoadTextureFromImage(image), mipmaps);
        }
    }

    private static GpuTexture Finish(Texture2D texture, bool mipmaps)
    {
        if (mipmaps)
        {
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        else Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new GpuTexture(texture);
    }
}
