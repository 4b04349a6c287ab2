namespace Seaglass.Engine;

/// <summary>What a camera clears before drawing its list.</summary>
public enum CameraClearFlags
{
    /// <summary>Colour and depth, the colour being <see cref="Camera.BackgroundColor"/>.</summary>
    Color,

    /// <summary>Depth only: the camera draws over what earlier cameras drew.</summary>
    Depth,

    Nothing,
}
