namespace Seaglass.Engine;

/// <summary>One engine's screen: size in pixels and density, set by the host whenever its window changes.</summary>
public sealed class ScreenState
{
    internal ScreenState(int width, int height)
    {
        SetSize(width, height);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Dots per inch; 96 unless the host knows better.</summary>
    public float Dpi { get; set; } = 96f;

    public ScreenOrientation Orientation { get; set; }

    /// <summary>Bumped on every size change, so cameras know to recompute their aspect.</summary>
    public int Version { get; private set; }

    /// <summary>Sets the size; values below one pixel are raised to one so conversions never divide by zero.</summary>
    public void SetSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Orientation = height > width ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;
        Version++;
    }
}
