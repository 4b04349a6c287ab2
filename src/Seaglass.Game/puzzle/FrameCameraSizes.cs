namespace Seaglass.Game.Puzzle;

/// <summary>The board camera's size per screen class, puzzle and frame; unlisted frames and puzzles get half the frame height.</summary>
public static class FrameCameraSizes
{
    private static readonly Dictionary<string, float[]> s_16by9 = new(StringComparer.Ordinal)
    {
        ["orca"] = [213, 721], ["reef"] = [679, 1490], ["herring"] = [60, 137, 705], ["submarine"] = [650], ["boat"] = [594, 640, 1151],
    };

    private static readonly Dictionary<string, float[]> s_3by2 = new(StringComparer.Ordinal)
    {
        ["orca"] = [248, 724], ["reef"] = [703, 1462], ["herring"] = [60, 139, 711], ["submarine"] = [673], ["boat"] = [662, 727, 1316],
    };

    private static readonly Dictionary<string, float[]> s_iPhoneX = new(StringComparer.Ordinal)
    {
        ["orca"] = [248, 724], ["reef"] = [680, 1600], ["herring"] = [60, 139, 711], ["submarine"] = [673], ["boat"] = [662, 727, 1316],
    };

    private static readonly Dictionary<string, float[]> s_iPad11 = new(StringComparer.Ordinal)
    {
        ["orca"] = [280, 721], ["reef"] = [679, 1490], ["herring"] = [60, 137, 705], ["submarine"] = [740], ["boat"] = [680, 720, 1250],
    };

    public static readonly FrameCameraSizeFunc screen4by3Size = (size, _, _, _) => size;
    public static readonly FrameCameraSizeFunc screen3by2Size = (size, _, puzzle, index) => Lookup(s_3by2, size, puzzle, index);
    public static readonly FrameCameraSizeFunc screeniPad11XSize = (size, _, puzzle, index) => Lookup(s_iPad11, size, puzzle, index);
    public static readonly FrameCameraSizeFunc screeniPhoneXSize = (size, _, puzzle, index) => Lookup(s_iPhoneX, size, puzzle, index);
    public static readonly FrameCameraSizeFunc screen16by9Size = (size, _, puzzle, index) => Lookup(s_16by9, size, puzzle, index);

    /// <summary>The size function of a screen aspect (width over height).</summary>
    public static FrameCameraSizeFunc ForAspect(float a)
    {
        if (a <= 1.4f) return screen4by3Size;
        if (a >= 1.46f && a <= 1.6f) return screen3by2Size;
        if (a >= 1.4f && a <= 1.5f) return screeniPad11XSize;
        if (a >= 1.9f) return screeniPhoneXSize;
        return screen16by9Size;
    }

    private static float Lookup(Dictionary<string, float[]> table, float size, PuzzleVO puzzle, int index) =>
        puzzle.ID is { } id && table.TryGetValue(id, out var sizes) && index >= 0 && index < sizes.Length ? sizes[index] : size;
}
