namespace Seaglass.Engine;

/// <summary>The shape of a path tween between its points.</summary>
public enum PathType
{
    Linear,

    /// <summary>A smooth curve through every point.</summary>
    CatmullRom,
}
