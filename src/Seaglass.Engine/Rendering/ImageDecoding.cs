namespace Seaglass.Engine;

/// <summary>The pixels of a decoded picture, row by row from the bottom-left.</summary>
public sealed record DecodedImage(int Width, int Height, Color[] Pixels);

/// <summary>Turns PNG or JPEG bytes into pixels; the desktop plugs in a real one, headless engines use <see cref="HeaderImageDecoder"/>.</summary>
public interface IImageDecoder
{
    /// <summary>The picture's pixels, or null with the reason when the bytes are no picture this decoder reads.</summary>
    DecodedImage? Decode(byte[] bytes, out string? error);
}

/// <summary>
/// Decodes downloaded pictures within fixed bounds: the size is read from the PNG or JPEG header first, so a picture
/// too large (or not a PNG or JPEG at all) never reaches the decoder.
/// </summary>
public static class ImageDecoding
{
    public const int MaxSide = 2048;
    public const int MaxPixels = 1920 * 1080;

    /// <summary>The header's size, or null with the reason.</summary>
    public static (int Width, int Height)? ReadSize(ReadOnlySpan<byte> bytes, out string? error)
    {
        error = null;
        var size = IsPng(bytes) ? PngSize(bytes) : IsJpeg(bytes) ? JpegSize(bytes) : null;
        if (size is null)
        {
            error = IsPng(bytes) || IsJpeg(bytes) ? "a broken picture header" : "not a PNG or JPEG picture";
            return null;
        }
        var (w, h) = size.Value;
        if (w <= 0 || h <= 0) error = "a picture without a size";
        else if (w > MaxSide || h > MaxSide || (long)w * h > MaxPixels) error = $"{w}x{h} is larger than {MaxSide} a side or {MaxPixels} pixels";
        return error is null ? size : null;
    }

    /// <summary>A sprite of decoded pixels; made on the main thread.</summary>
    public static Sprite ToSprite(DecodedImage image, string name)
    {
        var texture = new Texture2D(image.Width, image.Height) { Name = name };
        texture.SetPixels(image.Pixels);
        texture.Apply();
        return Sprite.Create(texture);
    }

    /// <summary>The decoded pixels within the bounds, or null with the reason; safe to run off the main thread.</summary>
    public static DecodedImage? Decode(IImageDecoder decoder, byte[] bytes, out string? error)
    {
        if (ReadSize(bytes, out error) is not { } size) return null;
        DecodedImage? image;
        try
        {
            image = decoder.Decode(bytes, out error);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            error = e.Message;
            return null;
        }
        if (image is null)
        {
            error ??= "the picture could not be decoded";
            return null;
        }
        if (image.Width != size.Width || image.Height != size.Height || image.Pixels.Length != image.Width * image.Height)
        {
            error = $"decoded as {image.Width}x{image.Height}, not the {size.Width}x{size.Height} of its header";
            return null;
        }
        return image;
    }

    private static bool IsPng(ReadOnlySpan<byte> b) => b.Length >= 8 && b[..8].SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });

    private static bool IsJpeg(ReadOnlySpan<byte> b) => b.Length >= 3 && b[0] == 0xFF && b[1] == 0xD8 && b[2] == 0xFF;

    // The first chunk is IHDR: width and height as big-endian 32-bit numbers.
    private static (int, int)? PngSize(ReadOnlySpan<byte> b)
    {
        if (b.Length < 24 || b[12] != 'I' || b[13] != 'H' || b[14] != 'D' || b[15] != 'R') return null;
        var w = (b[16] << 24) | (b[17] << 16) | (b[18] << 8) | b[19];
        var h = (b[20] << 24) | (b[21] << 16) | (b[22] << 8) | b[23];
        return (w, h);
    }

    // Walks the markers to the first start-of-frame, which holds height then width as big-endian 16-bit numbers.
    private static (int, int)? JpegSize(ReadOnlySpan<byte> b)
    {
        var i = 2;
        while (i + 4 <= b.Length)
        {
            if (b[i] != 0xFF) return null;
            var marker = b[i + 1];
            if (marker == 0xFF)
            {
                i++;
                continue;
            }
            if (marker is 0xD8 or 0x01 or >= 0xD0 and <= 0xD7)
            {
                i += 2;
                continue;
            }
            var length = (b[i + 2] << 8) | b[i + 3];
            if (length < 2) return null;
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
            {
                if (i + 9 > b.Length) return null;
                return ((b[i + 7] << 8) | b[i + 8], (b[i + 5] << 8) | b[i + 6]);
            }
            i += 2 + length;
        }
        return null;
    }
}

/// <summary>The headless decoder: reads the size from the header and gives a plain grey picture of that size.</summary>
public sealed class HeaderImageDecoder : IImageDecoder
{
    public DecodedImage? Decode(byte[] bytes, out string? error)
    {
        if (ImageDecoding.ReadSize(bytes, out error) is not { } size) return null;
        var pixels = new Color[size.Width * size.Height];
        Array.Fill(pixels, Color.Gray);
        return new DecodedImage(size.Width, size.Height, pixels);
    }
}
