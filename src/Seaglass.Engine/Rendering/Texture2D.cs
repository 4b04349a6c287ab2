namespace Seaglass.Engine;

/// <summary>A texture made from pixels in memory or rasterised by the backend from an SVG file.</summary>
public sealed class Texture2D : Texture
{
    private Color[]? _pixels;

    /// <summary>A blank (transparent) texture of that size, at least 1 x 1.</summary>
    public Texture2D(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        _pixels = new Color[Width * Height];
    }

    private Texture2D(string svgPath, int width, int height)
    {
        SvgPath = svgPath;
        Width = Math.Max(0, width);
        Height = Math.Max(0, height);
    }

    /// <summary>Full path of the SVG the backend rasterises at <see cref="SpriteAssets.Scale"/>; null for pixel textures.</summary>
    public string? SvgPath { get; }

    /// <summary>Pixels row by row from the bottom-left; null for an SVG texture.</summary>
    public ReadOnlySpan<Color> Pixels => _pixels;

    public static Texture2D FromSvg(string svgPath, int width, int height, string? name = null) =>
        new(svgPath, width, height) { Name = name ?? Path.GetFileNameWithoutExtension(svgPath) };

    public Color GetPixel(int x, int y) =>
        _pixels is null || x < 0 || y < 0 || x >= Width || y >= Height ? Color.Clear : _pixels[y * Width + x];

    public void SetPixel(int x, int y, Color c)
    {
        if (_pixels is null || x < 0 || y < 0 || x >= Width || y >= Height) return;
        _pixels[y * Width + x] = c;
    }

    /// <summary>Replaces all pixels; a span of the wrong length is refused with a log line.</summary>
    public void SetPixels(ReadOnlySpan<Color> pixels)
    {
        if (_pixels is null || pixels.Length != _pixels.Length)
        {
            Log.Warning($"texture '{Name}': SetPixels needs {Width * Height} pixels, got {pixels.Length}");
            return;
        }
        pixels.CopyTo(_pixels);
    }

    /// <summary>Marks the pixels changed for the backend.</summary>
    public void Apply() => Version++;
}
