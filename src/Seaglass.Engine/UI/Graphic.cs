namespace Seaglass.Engine;

/// <summary>A visible canvas element with a colour; a raycast target takes the pointer for the controls above it. Needs a RectTransform, added on waking if missing.</summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? _rect;
    private float _fadeFrom = 1f;
    private float _fadeTo = 1f;
    private double _fadeStart;
    private float _fadeDuration;
    private bool _fadeRealTime;

    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => _rect ??= GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The root canvas the graphic draws on, or null.</summary>
    public Canvas? Canvas => Canvas.RootOf(GameObject);

    /// <summary>Alpha multiplier of a running or finished <see cref="CrossFadeAlpha"/>.</summary>
    public float FadeAlpha { get; private set; } = 1f;

    /// <summary>Colour a control's state multiplies in (pressed, disabled).</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>Fades the drawn alpha to the value over the seconds, on scaled time or, if asked, real time; the colour itself stays.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        var c = GameObject.Engine.Clock;
        _fadeFrom = FadeAlpha;
        _fadeTo = MathUtil.Clamp01(alpha);
        _fadeRealTime = ignoreTimeScale;
        _fadeStart = ignoreTimeScale ? c.RealTime : c.Time;
        _fadeDuration = Math.Max(0f, duration);
        if (_fadeDuration <= 0) FadeAlpha = _fadeTo;
        else GameObject.Engine.UI.AddFading(this);
    }

    /// <summary>Steps the fade; false once it is done.</summary>
    internal bool StepFade(Clock clock)
    {
        var now = _fadeRealTime ? clock.RealTime : clock.Time;
        var t = _fadeDuration <= 0 ? 1f : (float)((now - _fadeStart) / _fadeDuration);
        FadeAlpha = MathUtil.Lerp(_fadeFrom, _fadeTo, MathUtil.Clamp01(t));
        return t < 1f;
    }

    protected override void Awake() => _ = RectTransform;
}
