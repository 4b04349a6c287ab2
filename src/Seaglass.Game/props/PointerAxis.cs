namespace Seaglass.Game.Props;

using System.Numerics;
using Seaglass.Engine;

/// <summary>
/// The vertical pointer axis ("Mouse Y") read once per frame: the first touch's movement this frame when a finger
/// is down, else the mouse's movement since the last reading, in screen pixels (up is positive).
/// </summary>
public sealed class PointerAxis
{
    private Vector3 _lastMouse;
    private bool _hasMouse;

    public float ReadVertical()
    {
        var mouse = Input.MousePosition;
        var mouseDelta = _hasMouse ? mouse.Y - _lastMouse.Y : 0f;
        _lastMouse = mouse;
        _hasMouse = true;
        return Input.TouchCount > 0 ? Input.GetTouch(0).DeltaPosition.Y : mouseDelta;
    }
}
