namespace Seaglass.Game.Creatures;

using Seaglass.Engine;

/// <summary>
/// Measures the first finger's speed over its last 10 moves and raises <see cref="OnSwipe"/> with it when the finger
/// lifts: pixels (doubled on screens up to 1400 wide) per second, the time taken as at least 0.1 s.
/// </summary>
public class SwipeDetect : Behaviour
{
    public const int BufferSize = 10;

    public event Action<float> OnSwipe = static _ => { };

    private readonly List<DistanceTime> _buffer = new();

    public IReadOnlyList<DistanceTime> Buffer => _buffer;

    protected override void Update()
    {
        if (Seaglass.Engine.Input.TouchCount == 0) return;
        var touch = Seaglass.Engine.Input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                _buffer.Clear();
                break;
            case TouchPhase.Moved:
                _buffer.Add(new DistanceTime(touch.DeltaPosition.Length(), touch.DeltaTime));
                if (_buffer.Count > BufferSize) _buffer.RemoveAt(0);
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                OnSwipe(SwipeSpeed(_buffer, Screen.Width));
                break;
        }
    }

    public static float SwipeSpeed(IReadOnlyList<DistanceTime> moves, int screenWidth)
    {
        float d = 0f, t = 0f;
        foreach (var m in moves)
        {
            d += m.Distance;
            t += m.Time;
        }
        return (screenWidth <= 1400 ? d * 2f : d) / MathF.Max(0.1f, t);
    }
}
