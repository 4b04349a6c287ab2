/*
 * Holds one table pairing Raylib keys with engine key codes and serves it in two ways. Build fills
 * it once, when the class is initialised; RaylibInput walks Pairs to read key states and calls
 * ToEngine to translate a single key event.
 */
using Raylib_cs;

namespace Seaglass.Desktop.Platform;

using Seaglass.Engine;

/// <summary>Raylib's keys and the engine's key codes they report as; keys the engine does not name are left out.</summary>
public static class KeyMap
{
    public static readonly IReadOnlyList<(KeyboardKey Raylib, KeyCode Engine)> Pairs = Build();

    /// <summary>
    /// Scans from the start and returns the first match; a key without a pair gives None, which
    /// RaylibInput drops.
    /// </summary>
    public static KeyCode ToEngine(KeyboardKey key)
    {
        foreach (var (r, e) in Pairs)
            if (r == key) return e;
        return KeyCode.None;
    }

    private static (KeyboardKey, KeyCode)[] Build()
    {
        // Both Enter keys report as Return, so the engine cannot tell them apart.
        var pairs = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Tab, KeyCode.Tab), (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.KpEnter, KeyCode.Return), (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Space, KeyCode.Space),
            (KeyboardKey.Delete, KeyCode.Delete), (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.Right, KeyCode.RightArrow), (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Insert, KeyCode.Insert),
            (KeyboardKey.Home, KeyCode.Home), (KeyboardKey.End, KeyCode.End), (KeyboardKey.PageUp, KeyCode.PageUp),
            (KeyboardKey.PageDown, KeyCode.PageDown), (KeyboardKey.RightShift, KeyCode.RightShift), (KeyboardKey.LeftShift, KeyCode.LeftShift),
            (KeyboardKey.RightControl, KeyCode.RightControl), (KeyboardKey.LeftControl, KeyCode.LeftControl),
            (KeyboardKey.RightAlt, KeyCode.RightAlt), (KeyboardKey.LeftAlt, KeyCode.LeftAlt),
        };
        // These three loops need digits, letters and function keys numbered consecutively in both
        // enums: i = 3 pairs the key three past Zero with the code three past Alpha0.
        for (var i = 0; i < 10; i++) pairs.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        for (var i = 0; i < 26; i++) pairs.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (var i = 0; i < 12; i++) pairs.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        return pairs.ToArray();
    }
}
