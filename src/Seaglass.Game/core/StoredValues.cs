/*
 * Reads preferences by type without trusting how they were stored. Each reader accepts an absent
 * key with its default, probes for its own type, tries conversions where it has them, and
 * otherwise refuses. The probes detect a type by passing Prefs a fallback and checking whether it
 * comes back. True therefore means usable, not present.
 */
using System.Globalization;

namespace Seaglass.Game.Core;

using Seaglass.Engine;

/// <summary>
/// Reads stored preferences whatever form they were written in: an absent key reads as 0 or the empty text, a value
/// of another form is converted when it means the same, and anything else is logged once per read and refused.
/// </summary>
internal static class StoredValues
{
    private const string NotText = "\u0000not text";

    public static bool TryReadInt(string key, out int value)
    {
        value = 0;
        if (!Prefs.HasKey(key)) return true;
        if (IsInt(key, out value)) return true;
        // Only whole floats convert: 3.0 reads as 3, while 2.5 does not pass.
        if (IsFloat(key, out var f) && float.IsFinite(f) && f == MathF.Round(f) && MathF.Abs(f) <= int.MaxValue)
        {
            value = (int)f;
            return true;
        }
        if (IsText(key, out var text) && int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value))
            return true;
        // A failed probe leaves its fallback, int.MinValue, in value, so the default is restored
        // before refusing.
        value = 0;
        return Refuse(key, "a whole number");
    }

    public static bool TryReadFloat(string key, out float value)
    {
        value = 0f;
        if (!Prefs.HasKey(key)) return true;
        if (IsFloat(key, out value) && float.IsFinite(value)) return true;
        if (IsInt(key, out var i))
        {
            value = i;
            return true;
        }
        // The parser also accepts "NaN" and "Infinity", hence the finite check; "1e3" reads as
        // 1000.
        if (IsText(key, out var text)
            && float.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value))
            return true;
        value = 0f;
        return Refuse(key, "a finite number");
    }

    public static bool TryReadText(string key, out string value)
    {
        value = "";
        if (!Prefs.HasKey(key)) return true;
        if (IsText(key, out value)) return true;
        value = "";
        return Refuse(key, "a text");
    }

    private static bool IsInt(string key, out int value)
    {
        value = Prefs.GetInt(key, int.MinValue);
        if (value != int.MinValue) return true;
        // int.MinValue may be the fallback or a stored number; if it returns again despite a
        // different fallback, it was stored.
        return Prefs.GetInt(key, int.MaxValue) == int.MinValue;
    }

    private static bool IsFloat(string key, out float value)
    {
        value = Prefs.GetFloat(key, float.NaN);
        // A stored NaN still counts as a float, since the second read gives NaN rather than 0;
        // callers reject it as not finite.
        return !float.IsNaN(value) || Prefs.GetFloat(key, 0f) != 0f;
    }

    private static bool IsText(string key, out string value)
    {
        value = Prefs.GetString(key, NotText);
        // Compares references, so a stored text with the same characters is not taken for the
        // fallback.
        return !ReferenceEquals(value, NotText);
    }

    private static bool Refuse(string key, string expected)
    {
        Log.Warning($"# stored preference \"{key}\" is not {expected}; its value is ignored");
        return false;
    }
}
