/*
 * Stateless float and int helpers built on one another: the clamped interpolations rest on
 * Clamp01, and PingPong and DeltaAngle on Repeat. Only SmoothDamp carries state between calls, in
 * the caller's velocity.
 */
namespace Seaglass.Engine;

/// <summary>Scalar helpers the game's arithmetic uses.</summary>
public static class MathUtil
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    public const float Epsilon = 1e-6f;

    public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;

    public static int Clamp(int v, int min, int max) => v < min ? min : v > max ? max : v;

    public static float Clamp01(float v) => Clamp(v, 0f, 1f);

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Clamp01((v - a) / (b - a));

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    /// <summary>
    /// The tolerance is 8e-6 for small values and one millionth of the larger magnitude once that
    /// passes 8.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-6f * 8);

    /// <summary>
    /// Floor makes negative input wrap upwards: Repeat(-30, 360) is -30 + 360 = 330.
    /// </summary>
    public static float Repeat(float t, float length) => Clamp(t - MathF.Floor(t / length) * length, 0f, length);

    public static float PingPong(float t, float length)
    {
        t = Repeat(t, length * 2f);
        // Folds the second half of the doubled period back: for t = 5 and length 3 this is 3 - |5
        // - 3| = 1.
        return length - MathF.Abs(t - length);
    }

    public static float DeltaAngle(float current, float target)
    {
        var d = Repeat(target - current, 360f);
        // Takes the shorter way round: from 10 to 350, d is 340 and the result -20. Exactly 180
        // stays positive.
        return d > 180f ? d - 360f : d;
    }

    /// <summary>Critically damped spring towards a target; velocity is carried by the caller.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var maxChange = maxSpeed * smoothTime;
        // Limits the distance chased in this call, which caps the speed; adjustedTarget then
        // stands in for the real target.
        change = Clamp(change, -maxChange, maxChange);
        var adjustedTarget = current - change;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var output = adjustedTarget + (change + temp) * exp;
        // Both sides agree when the step went past the target, so the value lands on it instead of
        // overshooting.
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = (output - target) / deltaTime;
        }
        return output;
    }
}
