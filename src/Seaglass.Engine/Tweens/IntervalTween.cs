namespace Seaglass.Engine;

/// <summary>A tween that changes nothing: a timer whose completion runs a callback.</summary>
public sealed class IntervalTween : Tween
{
    public IntervalTween(object? target, float duration) : base(target, duration)
    {
    }

    protected override void Begin()
    {
    }

    protected override void Apply(float eased, int cycle)
    {
    }
}
