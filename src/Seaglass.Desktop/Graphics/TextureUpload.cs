using Raylib_cs;
using SkiaSharp;

namespace Seaglass.Desktop.Graphics;

/// <summary>Copies pixels in memory to GPU textures; needs the window's GL context, so only the main thread calls it.</summary>
public static class TextureUpload
{
    /// <summary>
    /// Uploads an RGBA bitmap (straight alpha); mipmaps help art that is drawn smaller than it was rasterised. Levels made
    /// beforehand on a worker are uploaded as they are; without them they are made here.
    /// </summary>
    public static unsafe GpuTexture FromBitmap(SKBitmap bitmap, bool mipmaps, MipChain? chain = null)
    {
        var pixels = new ReadOnlySpan<byte>((void*)bitmap.GetPixels(), bitmap.Width * bitmap.Height * 4);
        if (!mipmaps) return Upload(pixels, bitmap.Width, bitmap.Height, 1);
        chain ??= MipChain.Build(pixels, bitmap.Width, bitmap.Height);
        var gpu = Upload(chain.Data, bitmap.Width, bitmap.Height, chain.Levels);
        return new GpuTexture(gpu.Texture, content: chain.Content, opaque: chain.Opaque);
    }

    /// <summary>Uploads one opaque colour as a 1x1 texture.</summary>
    public static GpuTexture Solid(byte r, byte g, byte b) => new(FromRgba([r, g, b, 255], 1, 1).Texture, opaque: true);

    /// <summary>Uploads RGBA bytes, top row first.</summary>
    public static GpuTexture FromRgba(byte[] rgba, int width, int height) => Upload(rgba, width, height, 1);

    // Every level is copied as given: the driver's own mipmap generation costs the frame's thread far more.
    // With levels, bilinear filtering samples the nearest one: a software renderer fills about twice as fast as when
    // it blends two levels, and flat art drawn at a steady size looks the same.
    private static unsafe GpuTexture Upload(ReadOnlySpan<byte> levels, int width, int height, int count)
    {
        fixed (byte* p = levels)
        {
            var image = new Image { Data = p, Width = width, Height = height, Mipmaps = count, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return new GpuTexture(texture);
        }
    }
}
