/*
 * Turns pointer positions or assigned numbers into a clamped value and shows it by moving anchors.
 * Presses and drags become a 0..1 fraction of the drag area, which passes through NormalizedValue
 * and Value into Set, where bound changes and silent assignments also end up. Set stores the
 * value, refreshes the visuals, then notifies. Direction, WholeNumbers and the two rects are only
 * read along that path, so changing them moves nothing until the next assignment.
 */
using System.Numerics;

namespace Seaglass.Engine;

/// <summary>
/// A canvas slider: a value between Min and Max (rounded when WholeNumbers), set by pressing and dragging across its area
/// (the handle's parent rect, else the fill's parent, else its own rect). A changed value runs <see cref="OnValueChanged"/>
/// and moves the fill and handle anchors.
/// </summary>
public sealed class Slider : Selectable
{
    private float _min;
    private float _max = 1f;
    private float _value;

    public UIEvent<float> OnValueChanged { get; } = new();

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public float MinValue
    {
        get => _min;
        // Re-clamps the value, which can notify: from the defaults, a minimum of 5 gives the range
        // 1..5 and moves the value from 0 to 1.
        set { _min = value; Set(_value, true); }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; Set(_value, true); }
    }

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 between Min and Max.</summary>
    public float NormalizedValue
    {
        // Equal bounds leave no span to divide by, so they read as 0.
        get => MathUtil.Approximately(_min, _max) ? 0f : MathUtil.InverseLerp(_min, _max, _value);
        set => Value = MathUtil.Lerp(_min, _max, value);
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    protected override void OnPointerDown(Vector2 screen) => SetFromPointer(screen);

    protected override void OnPointerDrag(Vector2 screen) => SetFromPointer(screen);

    private void SetFromPointer(Vector2 screen)
    {
        var area = DragArea();
        // An area flat along the slide axis alone gets past this; its division gives infinity or
        // NaN, which the finite check below drops.
        if (area.Width <= 0 && area.Height <= 0) return;
        var t = Direction switch
        {
            SliderDirection.LeftToRight => (screen.X - area.XMin) / area.Width,
            SliderDirection.RightToLeft => (area.XMax - screen.X) / area.Width,
            SliderDirection.BottomToTop => (screen.Y - area.YMin) / area.Height,
            _ => (area.YMax - screen.Y) / area.Height,
        };
        if (float.IsFinite(t)) NormalizedValue = MathUtil.Clamp01(t);
    }

    private Rect DragArea()
    {
        // A handle whose parent has no RectTransform falls back to the slider's own rect, not to
        // the fill's parent.
        var inner = HandleRect ?? FillRect;
        var parent = inner?.Transform.Parent?.GameObject.GetComponent<RectTransform>();
        return (parent ?? GetComponent<RectTransform>())?.ScreenRect ?? default;
    }

    private void Set(float value, bool notify)
    {
        if (!float.IsFinite(value)) return;
        // Ordering the bounds allows Min above Max, where Math.Clamp would throw.
        var lo = Math.Min(_min, _max);
        var hi = Math.Max(_min, _max);
        var v = Math.Clamp(value, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        var changed = v != _value;
        _value = v;
        // Runs even for an unchanged value, since a moved bound shifts its fraction.
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var reversed = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect is not null)
        {
            // At 0.25 a reversed fill spans 0.75 to 1 and the handle sits at 0.75.
            var lo = reversed ? 1 - n : 0f;
            var hi = reversed ? 1f : n;
            FillRect.AnchorMin = vertical ? new Vector2(0, lo) : new Vector2(lo, 0);
            FillRect.AnchorMax = vertical ? new Vector2(1, hi) : new Vector2(hi, 1);
        }
        if (HandleRect is not null)
        {
            var at = reversed ? 1 - n : n;
            HandleRect.AnchorMin = vertical ? new Vector2(0, at) : new Vector2(at, 0);
            HandleRect.AnchorMax = vertical ? new Vector2(1, at) : new Vector2(at, 1);
        }
    }
}
