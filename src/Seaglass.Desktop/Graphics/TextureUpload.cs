using Raylib_cs;
using SkiaSharp;

namespace Seaglass.Desktop.Graphics;

/// <summary>Copies pixels in memory to GPU textures; needs the window's GL context, so only the main thread calls it.</summary>
public static class TextureUpload
{
    /// <summary>Uploads an RGBA bitmap (straight alpha); mipmaps help art that is drawn smaller than it was rasterised.</summary>
    public static unsafe GpuTexture FromBitmap(SKBitmap bitmap, bool mipmaps, MipChain? chain = null)
    {
        if (mipmaps)
        {
            chain ??= MipChain.Build(new ReadOnlySpan<byte>((void*)bitmap.GetPixels(), bitmap.Width * bitmap.Height * 4), bitmap.Width, bitmap.Height);
            return FromChain(chain, bitmap.Width, bitmap.Height);
        }
        var image = new Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = bitmap.Width,
            Height = bitmap.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        return Finish(Raylib.LoadTextureFromImage(image), mipmaps: false);
    }

    /// <summary>
    /// Uploads every level of a chain made beforehand: the driver's own mipmap generation costs the frame's thread far
    /// more than copying levels made on a worker.
    /// </summary>
    public static unsafe GpuTexture FromChain(MipChain chain, int width, int height)
    {
        fixed (byte* p = chain.Data)
        {
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = chain.Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, chain.Levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return new GpuTexture(texture);
        }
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
