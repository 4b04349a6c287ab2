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

    /// <summary>
    /// The size function of the description variant on the board: each variant is framed by the sizes made for it, and
    /// the plain file, which the 4:3, 16:10 and 1.43 classes read, by half the frame height, so its slots stay in view.
    /// </summary>
    public static FrameCameraSizeFunc ForLayout(string? suffix) => suffix switch
    {
        "~3by2" => screen3by2Size,
        "~16by9" => screen16by9Size,
        "~19.5by9" => screeniPhoneXSize,
        _ => screen4by3Size,
    };

    private static float Lookup(Dictionary<string, float[]> table, float size, PuzzleVO puzzle, int index) =>
        puzzle.ID is { } id && table.TryGetValue(id, out var sizes) && index >= 0 && index < sizes.Length ? sizes[index] : size;
}
