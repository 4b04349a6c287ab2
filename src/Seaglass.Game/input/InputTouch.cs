using System.Globalization;
using System.Numerics;

namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>
/// One pointer's state in a frame, copied wherever it goes. Finger touches never carry movement; the mouse
/// (<see cref="MOUSE_POINTER_FINGER_ID"/>) carries its press position minus its current position as the delta.
/// </summary>
public struct InputTouch
{
    public const int MOUSE_POINTER_FINGER_ID = 9999;

    public InputTouch(TouchPhase phase, int fingerId, Vector2 position, Vector2 deltaPosition, float deltaTime)
    {
        this.phase = phase;
        this.fingerId = fingerId;
        this.position = position;
        this.deltaPosition = deltaPosition;
        this.deltaTime = deltaTime;
    }

    /// <summary>Takes the platform touch's phase, finger and position; its own movement is dropped on purpose.</summary>
    public InputTouch(Touch touch)
        : this(touch.Phase, touch.FingerId, touch.Position, Vector2.Zero, 0f)
    {
    }

    public TouchPhase phase { get; set; }

    public int fingerId { get; set; }

    public Vector2 position { get; set; }

    public Vector2 deltaPosition { get; set; }

    public float deltaTime { get; set; }

    public override readonly string ToString() =>
        string.Join(",", phase.ToString(), fingerId.ToString(CultureInfo.InvariantCulture), position.ToString(),
            deltaPosition.ToString(), deltaTime.ToString(CultureInfo.InvariantCulture));
}
