using System.Numerics;

namespace Seaglass.Game.Creatures;

using Seaglass.Engine;

/// <summary>
/// Measures the first finger's speed over its last 10 moves and raises <see cref="OnSwipe"/> with it when the finger
/// lifts: pixels (doubled on screens up to 1400 wide) per second, the time taken as at least 0.1 s. Without a touch
/// the left mouse button stands in for the finger: held, each frame it moved is one move; let go, the swipe ends.
/// </summary>
public class SwipeDetect : Behaviour
{
    public const int BufferSize = 10;
    private const int MouseButton = 0;

    public event Action<float> OnSwipe = static _ => { };

    private readonly List<DistanceTime> _buffer = new();
    private Vector2? _mouseFrom;

    public IReadOnlyList<DistanceTime> Buffer => _buffer;

    protected override void Update()
    {
        if (Seaglass.Engine.Input.TouchCount == 0)
        {
            MouseSwipe();
            return;
        }
        _mouseFrom = null;
        var touch = Seaglass.Engine.Input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                _buffer.Clear();
                break;
            case TouchPhase.Moved:
                Add(touch.DeltaPosition.Length(), touch.DeltaTime);
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                OnSwipe(SwipeSpeed(_buffer, Screen.Width));
                break;
        }
    }

    private void MouseSwipe()
    {
        var at = new Vector2(Seaglass.Engine.Input.MousePosition.X, Seaglass.Engine.Input.MousePosition.Y);
        if (Seaglass.Engine.Input.GetMouseButtonDown(MouseButton))
        {
            _buffer.Clear();
            _mouseFrom = at;
            return;
        }
        if (_mouseFrom is not { } from) return;
        if (at != from) Add(Vector2.Distance(at, from), Time.UnscaledDeltaTime);
        _mouseFrom = at;
        if (Seaglass.Engine.Input.GetMouseButton(MouseButton)) return;
        _mouseFrom = null;
        OnSwipe(SwipeSpeed(_buffer, Screen.Width));
    }

    private void Add(float distance, float time)
    {
        _buffer.Add(new DistanceTime(distance, time));
        if (_buffer.Count > BufferSize) _buffer.RemoveAt(0);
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
