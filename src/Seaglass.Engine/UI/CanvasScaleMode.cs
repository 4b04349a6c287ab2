namespace Seaglass.Engine;

/// <summary>How a <see cref="CanvasScaler"/> picks the canvas scale factor.</summary>
public enum CanvasScaleMode
{
    /// <summary>Use <see cref="CanvasScaler.ScaleFactor"/> as given.</summary>
    ConstantPixelSize,

    /// <summary>Scale so the reference resolution fills the screen, matching width, height or a blend.</summary>
    ScaleWithScreenSize,
}
