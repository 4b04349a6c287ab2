/*
 * Keeps one static table of 32 layer names, filled with five built-in entries before first use and
 * changed by Define.
 */
namespace Seaglass.Engine;

/// <summary>The 32 layer names, shared by every engine.</summary>
public static class Layers
{
    private static readonly string[] s_names = new string[32];

    static Layers()
    {
        s_names[0] = "Default";
        s_names[1] = "TransparentFX";
        s_names[2] = "Ignore Raycast";
        s_names[4] = "Water";
        s_names[5] = "UI";
    }

    public static void Define(int index, string name)
    {
        if (index is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(index));
        lock (s_names) s_names[index] = name;
    }

    public static string NameOf(int index) => index is >= 0 and <= 31 ? s_names[index] ?? "" : "";

    public static int IndexOf(string name)
    {
        // Gives the lowest index when a name is defined twice, and -1 when nothing matches.
        lock (s_names) return Array.IndexOf(s_names, name);
    }
}
