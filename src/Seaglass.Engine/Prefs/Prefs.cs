namespace Seaglass.Engine;

/// <summary>Static facade over the current engine's preference store; a value read with another type than it was stored with gives the default.</summary>
public static class Prefs
{
    private static PreferenceStore S => Engine.Current.Prefs;

    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);

    public static void SetString(string key, string? value) => S.SetString(key, value);

    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => S.SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => S.GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => S.SetFloat(key, value);

    public static bool HasKey(string key) => S.HasKey(key);

    public static void DeleteKey(string key) => S.DeleteKey(key);

    public static void DeleteAll() => S.DeleteAll();

    /// <summary>
    /// Writes pending changes now, on a worker where the store writes in the background; false while saves are failing.
    /// </summary>
    public static bool Save()
    {
        S.SaveInBackground();
        return !S.SaveFailing;
    }
}
