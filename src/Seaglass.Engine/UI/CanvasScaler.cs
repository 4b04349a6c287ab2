using System.Numerics;

namespace Seaglass.Engine;

/// <summary>Sets the scale factor of the canvas on its object: a constant, or the screen size against a reference resolution, blending width (0) and height (1) matching geometrically.</summary>
public class CanvasScaler : Behaviour
{
    private float _scaleFactor = 1f;
    private float _match;

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.ConstantPixelSize;

    /// <summary>The factor used in constant pixel size mode; values not above zero are refused.</summary>
    public float ScaleFactor
    {
        get => _scaleFactor;
        set
        {
            if (float.IsFinite(value) && value > 0) _scaleFactor = value;
            else Log.Warning($"CanvasScaler on '{Name}': refused scale factor {value}");
        }
    }

    public Vector2 ReferenceResolution { get; set; } = new(800, 600);

    /// <summary>0 matches the width, 1 the height; clamped to 0..1.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = float.IsFinite(value) ? MathUtil.Clamp01(value) : 0f;
    }

    /// <summary>The scale factor for a screen of that size.</summary>
    public float ScaleFor(Vector2 screen)
    {
        if (ScaleMode == CanvasScaleMode.ConstantPixelSize) return _scaleFactor;
        var refRes = ReferenceResolution;
        if (refRes.X <= 0 || refRes.Y <= 0 || screen.X <= 0 || screen.Y <= 0) return 1f;
        var logW = Math.Log2(screen.X / refRes.X);
        var logH = Math.Log2(screen.Y / refRes.Y);
        return (float)Math.Pow(2, logW + (logH - logW) * _match);
    }

    protected override void OnEnable()
    {
    }
}
