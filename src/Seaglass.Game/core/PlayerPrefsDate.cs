namespace Seaglass.Game.Core;

using System.Globalization;
using Seaglass.Engine;

/// <summary>Stores a date under a preference key as the decimal text of its 64-bit binary form (ticks and kind).</summary>
public static class PlayerPrefsDate
{
    public static void SetDate(string key, DateTime date) =>
        Prefs.SetString(key, date.ToBinary().ToString(CultureInfo.InvariantCulture));

    /// <summary>The stored date; the default when the key is absent or empty, or (logged) when its text is not a date.</summary>
    public static DateTime GetDate(string key, DateTime defaultValue)
    {
        var text = Prefs.GetString(key);
        if (string.IsNullOrEmpty(text)) return defaultValue;
        try
        {
            if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary)) return DateTime.FromBinary(binary);
        }
        catch (ArgumentException)
        {
        }
        Log.Warning($"prefs: '{key}' does not hold a stored date ('{text}'); using the default");
        return defaultValue;
    }
}
