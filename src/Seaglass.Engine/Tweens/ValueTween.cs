namespace Seaglass.Engine;

/// <summary>A tween of one value read and written through a getter and a setter.</summary>
public abstract class ValueTween<T> : Tween where T : struct
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly T _endValue;
    private T _start;
    private T _change;

    protected ValueTween(object? target, Func<T> get, Action<T> set, T end, float duration) : base(target, duration)
    {
        _get = get;
        _set = set;
        _endValue = end;
    }

    /// <summary>The value at the start of the first cycle (valid once started).</summary>
    public T StartValue => _start;

    /// <summary>The value at the end of the first cycle (valid once started).</summary>
    public T EndValue => Add(_start, _change);

    protected override void Begin()
    {
        _start = _get();
        _change = IsRelative ? _endValue : Subtract(_endValue, _start);
    }

    protected override void Apply(float eased, int cycle)
    {
        var from = LoopType == LoopType.Incremental && cycle > 0 ? Add(_start, Scale(_change, cycle)) : _start;
        _set(Add(from, Scale(_change, eased)));
    }

    protected abstract T Add(T a, T b);

    protected abstract T Subtract(T a, T b);

    protected abstract T Scale(T a, float k);
}
