using Raylib_cs;

namespace Seaglass.Desktop.Graphics;

/// <summary>A texture uploaded to the GPU, top row first, with straight alpha.</summary>
public sealed class GpuTexture
{
    public GpuTexture(Texture2D texture, bool placeholder = false)
    {
        Texture = texture;
        IsPlaceholder = placeholder;
    }

    public Texture2D Texture { get; private set; }

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    /// <summary>True for the magenta stand-in of an SVG that could not be drawn.</summary>
    public bool IsPlaceholder { get; }

    /// <summary>Frees the GPU memory; the texture must not be drawn afterwards.</summary>
    public void Unload()
    {
        if (Texture.Id == 0) return;
        Raylib.UnloadTexture(Texture);
        Texture = default;
    }
}
