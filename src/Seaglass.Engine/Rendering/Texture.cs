namespace Seaglass.Engine;

/// <summary>An image the backend uploads and draws; the engine keeps only its size and where its pixels come from.</summary>
public abstract class Texture : EngineObject
{
    public int Width { get; protected set; }

    public int Height { get; protected set; }

    /// <summary>Whatever the backend keeps for this texture (a GPU handle); the engine never reads it.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Bumped whenever the pixels change, so the backend knows to upload again.</summary>
    public int Version { get; protected set; }

    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Clamp;
}
