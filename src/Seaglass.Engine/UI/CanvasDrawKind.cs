namespace Seaglass.Engine;

/// <summary>What a canvas draw item asks the backend to draw.</summary>
public enum CanvasDrawKind
{
    /// <summary>A sprite tinted by the colour, or a plain rectangle of the colour when no sprite is named.</summary>
    Image,

    Text,
}
