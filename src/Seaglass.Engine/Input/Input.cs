/*
 * Forwards each read or setting to the input state of whichever engine is current at that moment,
 * and keeps no state of its own. What callers see changes when that state's BeginFrame runs, so
 * reads within one frame agree with each other.
 */
using System.Numerics;

namespace Seaglass.Engine;

/// <summary>Static facade over the current engine's input state.</summary>
public static class Input
{
    /// <summary>
    /// Looked up on each access rather than cached, so a change of current engine takes effect at
    /// the next call.
    /// </summary>
    private static InputState S => Engine.Current.Input;

    public static bool MultiTouchEnabled
    {
        get => S.MultiTouchEnabled;
        set => S.MultiTouchEnabled = value;
    }

    public static int TouchCount => S.TouchCount;

    public static IReadOnlyList<Touch> Touches => S.Touches;

    public static Touch GetTouch(int index) => S.GetTouch(index);

    public static Vector3 MousePosition => S.MousePosition;

    public static Vector2 MouseScrollDelta => S.MouseScrollDelta;

    public static bool GetMouseButton(int button) => S.GetMouseButton(button);

    public static bool GetMouseButtonDown(int button) => S.GetMouseButtonDown(button);

    public static bool GetMouseButtonUp(int button) => S.GetMouseButtonUp(button);

    public static bool GetKey(KeyCode key) => S.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => S.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => S.GetKeyUp(key);

    public static bool AnyKey => S.AnyKey;

    public static bool AnyKeyDown => S.AnyKeyDown;
}
