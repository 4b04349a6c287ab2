using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>
/// Recognises short gestures straight from the platform's touches (taps, swipes of one, two or three parallel fingers,
/// pinches) and sends each as the message "OnGesture" with a <see cref="Gesture"/> to every receiver's object.
/// A touch counts only within <see cref="maxDuration"/> of its start and is consumed by the first gesture that uses it.
/// The mouse stands in for fingers on the desktop (see <see cref="RecordMouse"/>).
/// Multi-touch stays switched on while the component lives.
/// </summary>
public sealed partial class TouchGestures : Behaviour
{
    public const string GestureMessage = "OnGesture";

    public float maxDuration = 0.25f;
    public float minSwipeScreenTravel = 0.2f;
    public float minPinchScreenTravel = 0.1f;
    public float maxTapScreenTravel = 0.05f;
    public float maxTapDuration = 0.5f;
    public List<Component> receivers = new();
    public GestureType trackingMask;
    public bool trackMultiple = true;
    public Dictionary<int, TrackedTouch> trackedTouches = new();
    public float maxParallelDotDeviation = 0.2f;
    public float maxOpposedDotDeviant = 0.5f;
    public bool multitouchEnabledBeforeAwake;

    protected override void Awake()
    {
        multitouchEnabledBeforeAwake = Input.MultiTouchEnabled;
        Input.MultiTouchEnabled = true;
    }

    protected override void OnDestroy() => Input.MultiTouchEnabled = multitouchEnabledBeforeAwake;

    protected override void Update()
    {
        Record();
        AnalysePinch();
        AnalyseTrippleSwipe();
        AnalyseDoubleSwipe();
        AnalyseSwipe();
    }

    /// <summary>Sends the gesture to every receiver; false when the other tracked touches were forgotten (<see cref="trackMultiple"/> off).</summary>
    public bool SendGesture(GestureType type, Vector2 start, Vector2 direction)
    {
        var gesture = new Gesture(type, start, direction);
        foreach (var receiver in receivers)
        {
            if (Alive(receiver)) receiver.GameObject.SendMessage(GestureMessage, gesture);
        }
        if (trackMultiple) return true;
        trackedTouches.Clear();
        return false;
    }

    /// <summary>
    /// Tracked touches whose normalized travel is longer than <paramref name="minTravel"/> and, unless
    /// <paramref name="maxTravel"/> is 0, shorter than it; the longest pixel travel first.
    /// </summary>
    public TrackedTouch[] GetValidSwipes(float minTravel, float maxTravel) =>
        trackedTouches.Values
            .Where(t =>
            {
                var length = t.NormalizedTravel.Length();
                return length > minTravel && (maxTravel == 0f || length < maxTravel);
            })
            .OrderByDescending(t => t.Travel.Length())
            .ToArray();

    /// <summary>
    /// The touches of <paramref name="selection"/> other than <paramref name="baseTouch"/> whose direction's dot product
    /// with the base's differs from <paramref name="targetDot"/> by less than <paramref name="maxDeviation"/>; closest first.
    /// </summary>
    public TrackedTouch[] GetValidPartnerSwipes(TrackedTouch baseTouch, TrackedTouch[] selection, float targetDot, float maxDeviation)
    {
        var baseDirection = Direction(baseTouch.Travel);
        return selection
            .Where(t => t != baseTouch)
            .Select(t => (touch: t, deviation: MathF.Abs(targetDot - Vector2.Dot(baseDirection, Direction(t.Travel)))))
            .Where(p => p.deviation < maxDeviation)
            .OrderBy(p => p.deviation)
            .Select(p => p.touch)
            .ToArray();
    }

    private void Record()
    {
        foreach (var touch in Input.Touches)
        {
            if (trackedTouches.TryGetValue(touch.FingerId, out var tracked))
                Follow(tracked, touch);
            else if (touch.Phase == TouchPhase.Began && ModalLayer.Admits(this))
                trackedTouches[touch.FingerId] = new TrackedTouch(touch.FingerId, touch.Position);
        }
        RecordMouse();
    }

    private void Follow(TrackedTouch tracked, Touch touch)
    {
        var elapsed = Time.TimeSinceStart - tracked.startTime;
        if (elapsed > maxDuration)
        {
            trackedTouches.Remove(tracked.fingerId);
            return;
        }
        switch (touch.Phase)
        {
            case TouchPhase.Moved:
                tracked.positions.Add(touch.Position);
                break;
            case TouchPhase.Canceled:
                trackedTouches.Remove(tracked.fingerId);
                break;
            case TouchPhase.Ended:
                if (elapsed < maxTapDuration && tracked.NormalizedTravel.Length() < maxTapScreenTravel)
                    SendGesture(GestureType.Tap, tracked.Start, tracked.Travel);
                trackedTouches.Remove(tracked.fingerId);
                break;
        }
    }

    private void AnalyseSwipe()
    {
        if (!trackingMask.HasFlag(GestureType.Swipe)) return;
        var valid = GetValidSwipes(minSwipeScreenTravel, 0f);
        if (valid.Length == 0) return;
        var swipe = valid[0];
        trackedTouches.Remove(swipe.fingerId);
        SendGesture(GestureType.Swipe, swipe.Start, swipe.Travel);
    }

    private void AnalyseDoubleSwipe()
    {
        if (!trackingMask.HasFlag(GestureType.DoubleSwipe)) return;
        var selection = GetValidSwipes(minSwipeScreenTravel, 0f);
        if (selection.Length < 2) return;
        foreach (var b in selection)
        {
            var partners = GetValidPartnerSwipes(b, selection, 1f, maxParallelDotDeviation);
            if (partners.Length == 0) continue;
            var p = partners[0];
            Consume(b, p);
            var direction = MeanTravel(b.Travel, p.Travel);
            if (SendGesture(GestureType.DoubleSwipe, b.Start, direction)) AnalyseDoubleSwipe();
            return;
        }
    }

    private void AnalyseTrippleSwipe()
    {
        if (!trackingMask.HasFlag(GestureType.TrippleSwipe)) return;
        var selection = GetValidSwipes(minSwipeScreenTravel, 0f);
        if (selection.Length < 3) return;
        foreach (var b in selection)
        {
            var partners = GetValidPartnerSwipes(b, selection, 1f, maxParallelDotDeviation);
            if (partners.Length < 2) continue;
            var (p, q) = (partners[0], partners[1]);
            Consume(b, p, q);
            var direction = MeanTravel(b.Travel, p.Travel, q.Travel);
            if (SendGesture(GestureType.TrippleSwipe, b.Start, direction)) AnalyseTrippleSwipe();
            return;
        }
    }

    private void AnalysePinch()
    {
        if (!trackingMask.HasFlag(GestureType.Pinch)) return;
        var selection = GetValidSwipes(minPinchScreenTravel, 0f);
        if (selection.Length < 2) return;
        foreach (var b in selection)
        {
            var partners = GetValidPartnerSwipes(b, selection, -1f, maxOpposedDotDeviant);
            if (partners.Length == 0) continue;
            var p = partners[0];
            Consume(b, p);
            var start = b.Start + (p.Start - b.Start) * 0.5f;
            var total = b.Travel.Length() + p.Travel.Length();
            var spreading = Vector2.DistanceSquared(b.Start, p.Start) < Vector2.DistanceSquared(b.End, p.End);
            var direction = Vector2.One * total * (spreading ? 1f : -1f);
            if (SendGesture(GestureType.Pinch, start, direction)) AnalysePinch();
            return;
        }
    }

    private void Consume(params TrackedTouch[] touches)
    {
        foreach (var t in touches) trackedTouches.Remove(t.fingerId);
    }

    /// <summary>The mean travel length along the mean direction of the travels.</summary>
    private static Vector2 MeanTravel(params Vector2[] travels)
    {
        var sum = Vector2.Zero;
        var length = 0f;
        foreach (var t in travels)
        {
            sum += t;
            length += t.Length();
        }
        return Direction(sum) * (length / travels.Length);
    }

    private static Vector2 Direction(Vector2 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector2.Zero;
    }
}
