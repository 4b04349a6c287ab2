namespace Seaglass.Engine;

/// <summary>A texture a camera draws into (see <see cref="Camera.TargetTexture"/>); the backend owns its pixels.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, int depth = 0)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Depth = depth;
    }

    public int Depth { get; }

    /// <summary>Counts frames drawn into it; the backend bumps it.</summary>
    public void MarkDrawn() => Version++;
}
