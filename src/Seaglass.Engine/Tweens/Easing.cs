/*
 * Turns a tween's share of time into a share of progress with pure functions that hold no state.
 * Evaluate clamps the time and picks one formula, sending the power curves to InOut and Pow and
 * the bounce curves to OutBounce. PunchCurve is public because PunchTween calls it with its own
 * swing settings, while Ease.Punch uses fixed ones.
 */
namespace Seaglass.Engine;

/// <summary>The easing curves: maps a tween's normalised time in [0, 1] to its progress.</summary>
public static class Easing
{
    /// <summary>
    /// Sets how far the back curves overshoot: InBack dips to about -0.1 near t = 0.42. The larger
    /// BackInOut keeps roughly that depth when the curve is squeezed into half the time.
    /// </summary>
    private const float Back = 1.70158f;
    private const float BackInOut = Back * 1.525f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;
    private const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    /// <summary>Progress of <paramref name="ease"/> at time <paramref name="t"/> (clamped to [0, 1]); back and elastic curves overshoot.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (!(t > 0f)) t = 0f; // also catches NaN
        else if (t > 1f) t = 1f;
        // The exact tests against 0 and 1 work because the clamp yields those values, and they
        // matter because 2^-10 would leave InExpo at about 0.001 instead of 0. An undefined enum
        // value falls back to linear.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Pow(1f - t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => Pow(t, 4),
            Ease.OutQuart => 1f - Pow(1f - t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => Pow(t, 5),
            Ease.OutQuint => 1f - Pow(1f - t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => t == 0f ? 0f : MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => t == 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t == 0f ? 0f : t == 1f ? 1f
                : t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - (2f - 2f * t) * (2f - 2f * t)) + 1f) / 2f,
            Ease.InBack => (Back + 1f) * t * t * t - Back * t * t,
            Ease.OutBack => 1f + (Back + 1f) * Pow(t - 1f, 3) + Back * Pow(t - 1f, 2),
            Ease.InOutBack => t < 0.5f
                ? 4f * t * t * ((BackInOut + 1f) * 2f * t - BackInOut) / 2f
                : (Pow(2f * t - 2f, 2) * ((BackInOut + 1f) * (2f * t - 2f) + BackInOut) + 2f) / 2f,
            Ease.InElastic => t == 0f ? 0f : t == 1f ? 1f
                : -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * ElasticPeriod),
            Ease.OutElastic => t == 0f ? 0f : t == 1f ? 1f
                : MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * ElasticPeriod) + 1f,
            Ease.InOutElastic => t == 0f ? 0f : t == 1f ? 1f
                : t < 0.5f
                    ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod)) / 2f
                    : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod) / 2f + 1f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            Ease.Punch => PunchCurve(t, 2f, 1f),
            _ => t,
        };
    }

    /// <summary>A decaying swing: 0 at both ends, first peak near 1, <paramref name="vibrato"/> swings in all, back swings scaled by <paramref name="elasticity"/>.</summary>
    public static float PunchCurve(float t, float vibrato, float elasticity)
    {
        if (!(t > 0f) || t >= 1f) return 0f;
        // With vibrato 2 the sine covers 4.5 half waves; at t = 1/9 it reaches 1 and the fade
        // leaves 0.89. The floor of 0.5 keeps at least 1.5 half waves.
        var s = MathF.Sin(t * MathF.PI * (2f * MathF.Max(vibrato, 0.5f) + 0.5f)) * (1f - t);
        return s < 0f ? s * elasticity : s;
    }

    /// <summary>
    /// Both halves meet at 0.5 for any power. For power 3, t = 0.25 gives 4 * 0.0156 = 0.0625 and t
    /// = 0.75 gives the mirrored 0.9375.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? Pow(2f, power - 1) * Pow(t, power) : 1f - Pow(-2f * t + 2f, power) / 2f;

    private static float Pow(float x, int n)
    {
        // Starting from 1 makes n = 0 return 1, and a negative base keeps its sign for odd n,
        // which OutBack relies on.
        var r = 1f;
        for (var i = 0; i < n; i++) r *= x;
        return r;
    }

    private static float OutBounce(float t)
    {
        // Four parabolas share one steepness. Each branch centres t on its arc and lifts it so
        // that it reaches 1 at the joins: at t = 2 / 2.75 the second arc gives 0.25 + 0.75.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
