namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>An input manager's clock; it keeps running in real time while the game is paused by a zero time scale.</summary>
public sealed class InputTime
{
    private const float PausedMaxDelta = 1f / 15f;

    public double lastRealTime;
    private float _deltaTime = 1f / 60f;

    public float deltaTime => _deltaTime;

    public void Init()
    {
        lastRealTime = Engine.Current.Clock.RealTime;
        _deltaTime = Engine.Current.Clock.MaximumDeltaTime;
    }

    /// <summary>Advances one frame; the manager calls it at the top of each of its frames.</summary>
    public void Step()
    {
        var now = Engine.Current.Clock.RealTime;
        var scale = Time.TimeScale;
        _deltaTime = scale < 0.001f
            ? MathF.Min(PausedMaxDelta, (float)(now - lastRealTime))
            : Time.DeltaTime / scale;
        lastRealTime = now;
    }
}
