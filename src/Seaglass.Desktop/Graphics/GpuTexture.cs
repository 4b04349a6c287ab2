using Raylib_cs;

namespace Seaglass.Desktop.Graphics;

/// <summary>A texture uploaded to the GPU, top row first, with straight alpha.</summary>
public sealed class GpuTexture
{
    /// <summary>Without <paramref name="content"/> every texel counts as covered.</summary>
    public GpuTexture(Texture2D texture, bool placeholder = false, TexelBox? content = null, bool opaque = false)
    {
        Texture = texture;
        IsPlaceholder = placeholder;
        Content = content ?? TexelBox.Whole(texture.Width, texture.Height);
        IsOpaque = opaque;
    }

    public Texture2D Texture { get; private set; }

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    /// <summary>True for the magenta stand-in of an SVG that could not be drawn.</summary>
    public bool IsPlaceholder { get; }

    /// <summary>The texels with any alpha at level 0: outside them (and away from their filtering) nothing is drawn.</summary>
    public TexelBox Content { get; }

    /// <summary>True when every texel is fully opaque, so the texture hides whatever lies beneath it.</summary>
    public bool IsOpaque { get; }

    /// <summary>Frees the GPU memory; the texture must not be drawn afterwards.</summary>
    public void Unload()
    {
        if (Texture.Id == 0) return;
        Raylib.UnloadTexture(Texture);
        Texture = default;
    }
}
