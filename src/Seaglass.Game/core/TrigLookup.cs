namespace Seaglass.Game.Core;

/// <summary>
/// Table sine and cosine with a full turn of 6.28 (not 2π): the phase is wrapped into [0, 6.28) and truncated to
/// one of 1024 steps, without interpolation. The tables never change once built.
/// </summary>
public static class TrigLookup
{
    public const int Detail = 1024;
    public const float Pipi = 6.28f;
    public const float ToIndex = 163.05731f;

    private static readonly float[] _sinLookup = new float[Detail + 1];
    private static readonly float[] _cosLookup = new float[Detail + 1];

    static TrigLookup() => InitOnce();

    /// <summary>Makes sure the tables exist; the static initialiser has built them already.</summary>
    public static void Init()
    {
    }

    public static void InitOnce()
    {
        for (var k = 0; k <= Detail; k++)
        {
            var angle = k * Pipi * 0.0009765625f;
            _sinLookup[k] = MathF.Sin(angle);
            _cosLookup[k] = MathF.Cos(angle);
        }
    }

    public static float Sin(float phase) => _sinLookup[Index(phase)];

    public static float Cos(float phase) => _cosLookup[Index(phase)];

    /// <summary>The table entry a phase reads.</summary>
    public static int Index(float phase)
    {
        var p = phase % Pipi;
        if (p < 0f) p += Pipi;
        return (int)(p * ToIndex);
    }
}
