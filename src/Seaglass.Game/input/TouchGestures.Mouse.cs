using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

public sealed partial class TouchGestures
{
    /// <summary>Finger ids of the mouse's stand-in touches, below any real finger's.</summary>
    public const int MouseFingerId = -100;
    public const int RightDragFirstFingerId = -101;
    public const int RightDragSecondFingerId = -102;

    /// <summary>Half the gap between the two fingers a right-button drag stands for, in screen pixels.</summary>
    public const float RightDragFingerGap = 20f;

    /// <summary>Seconds a mouse drag stays tracked: a hand on a mouse is slower than fingers on glass.</summary>
    public float maxMouseDuration = 1.5f;

    /// <summary>Screen pixels of pinch travel one notch of the wheel stands for.</summary>
    public float pixelsPerWheelNotch = 60f;

    // Let go in the frame before: kept for that frame's analysis, forgotten now.
    private readonly List<int> _releasedMouseFingers = new();

    /// <summary>
    /// The desktop's stand-ins for fingers: the left button is one finger, a drag with the right button held is two
    /// parallel fingers, and the wheel is a pinch (up spreads, down closes) at the pointer.
    /// </summary>
    private void RecordMouse()
    {
        foreach (var id in _releasedMouseFingers) trackedTouches.Remove(id);
        _releasedMouseFingers.Clear();
        var at = new Vector2(Input.MousePosition.X, Input.MousePosition.Y);
        FollowButton(0, at, (MouseFingerId, Vector2.Zero));
        var gap = new Vector2(0f, RightDragFingerGap);
        FollowButton(1, at, (RightDragFirstFingerId, gap), (RightDragSecondFingerId, -gap));
        var wheel = Input.MouseScrollDelta.Y;
        if (wheel != 0f && trackingMask.HasFlag(GestureType.Pinch))
            SendGesture(GestureType.Pinch, at, Vector2.One * (wheel * pixelsPerWheelNotch));
    }

    private void FollowButton(int button, Vector2 at, params (int Id, Vector2 Offset)[] fingers)
    {
        if (Input.GetMouseButtonDown(button))
        {
            if (!ModalLayer.Admits(this)) return;
            foreach (var (id, offset) in fingers) trackedTouches[id] = new TrackedTouch(id, at + offset);
            return;
        }
        var up = Input.GetMouseButtonUp(button);
        if (!up && !Input.GetMouseButton(button)) return;
        foreach (var (id, offset) in fingers)
        {
            if (!trackedTouches.TryGetValue(id, out var tracked)) continue;
            var elapsed = Time.TimeSinceStart - tracked.startTime;
            if (elapsed > maxMouseDuration)
            {
                trackedTouches.Remove(id);
                continue;
            }
            if (tracked.End != at + offset) tracked.positions.Add(at + offset);
            if (!up) continue;
            if (fingers.Length == 1 && elapsed < maxTapDuration && tracked.NormalizedTravel.Length() < maxTapScreenTravel)
            {
                trackedTouches.Remove(id);
                SendGesture(GestureType.Tap, tracked.Start, tracked.Travel);
                continue;
            }
            _releasedMouseFingers.Add(id);
        }
    }
}
