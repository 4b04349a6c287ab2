namespace Seaglass.Engine;

/// <summary>How texture coordinates outside 0..1 are read.</summary>
public enum TextureWrapMode
{
    Clamp,
    Repeat,
}
