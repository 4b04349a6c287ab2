namespace Seaglass.Engine;

/// <summary>Single replaces every loaded scene (but kept objects); additive adds beside them.</summary>
public enum LoadSceneMode
{
    Single = 0,
    Additive = 1,
}
