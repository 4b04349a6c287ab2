namespace Seaglass.Game.Input;

using Seaglass.Engine;

/// <summary>
/// Snaps the screen's width-to-height ratio, once per engine at the first query, to the nearest of six reference aspects
/// (on a tie the earlier of 16:9, 16:10, 4:3, 3:2, 19.5:9, 1.43) and answers one query per class.
/// </summary>
public static class AspectRatioUtils
{
    public const float sixteenByNine = 16f / 9f;
    public const float sixteenByTen = 1.6f;
    public const float fourByThree = 4f / 3f;
    public const float threeByTwo = 1.5f;
    public const float nineteenPointFiveByNine = 19.5f / 9f;
    public const float ipad11 = 1.43f;

    public static readonly IReadOnlyList<float> aspects =
        [sixteenByNine, sixteenByTen, fourByThree, threeByTwo, nineteenPointFiveByNine, ipad11];

    /// <summary>The screen's ratio now, not snapped.</summary>
    public static float Aspect => MathF.Abs((float)Screen.Width / (float)Screen.Height);

    public static bool Is16By9 => Class == sixteenByNine;

    public static bool Is16By10 => Class == sixteenByTen;

    public static bool Is4By3 => Class == fourByThree;

    public static bool Is3By2 => Class == threeByTwo;

    public static bool Is19_5By9 => Class == nineteenPointFiveByNine;

    public static bool IsIPhoneX => Is19_5By9;

    public static bool IsiPad11 => Class == ipad11;

    public static void Initialize()
    {
        var state = SceneLookupState.Current;
        state.aspectClass = Activate(Snap(Aspect));
        state.aspectInitialized = true;
    }

    public static void InitializeIfNeeded()
    {
        if (!SceneLookupState.Current.aspectInitialized) Initialize();
    }

    /// <summary>The nearest reference aspect; an earlier entry wins a tie, and a ratio that is not a number gives 16:9.</summary>
    public static float Snap(float aspect)
    {
        var best = aspects[0];
        var bestDistance = MathF.Abs(best - aspect);
        foreach (var candidate in aspects)
        {
            var d = MathF.Abs(candidate - aspect);
            if (d < bestDistance)
            {
                best = candidate;
                bestDistance = d;
            }
        }
        return best;
    }

    // Any value that is not one of the references counts as 16:9.
    private static float Activate(float aspect) => aspects.Contains(aspect) ? aspect : sixteenByNine;

    private static float Class
    {
        get
        {
            InitializeIfNeeded();
            return SceneLookupState.Current.aspectClass;
        }
    }
}
