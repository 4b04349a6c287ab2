using System.Numerics;

namespace Seaglass.Engine;

/// <summary>
/// A deterministic random source (xoshiro128**) that gives the same sequence for the same seed on every machine.
/// Integer ranges exclude their upper end; float ranges and <see cref="Value"/> include both ends.
/// </summary>
public sealed class SeededRandom
{
    private readonly Func<uint>? _raw;
    private uint _s0, _s1, _s2, _s3;

    public SeededRandom(int seed) => Reseed(seed);

    /// <summary>A source drawing raw 32-bit values from the function, for tests of the range arithmetic.</summary>
    internal SeededRandom(Func<uint> raw) => _raw = raw;

    /// <summary>Restarts the sequence from the seed.</summary>
    public void Reseed(int seed)
    {
        var x = (ulong)(uint)seed;
        _s0 = SplitMix(ref x);
        _s1 = SplitMix(ref x);
        _s2 = SplitMix(ref x);
        _s3 = SplitMix(ref x);
    }

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    public float Value => (float)(NextUInt() / (double)uint.MaxValue);

    /// <summary>Uniform in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        var span = (ulong)((long)maxExclusive - min);
        return (int)(min + (long)((NextUInt() * span) >> 32));
    }

    /// <summary>Uniform in [min, max], both ends included; the arguments may come in either order.</summary>
    public float Range(float min, float max)
    {
        var t = Value;
        var v = min * (1f - t) + max * t;
        return Math.Clamp(v, Math.Min(min, max), Math.Max(min, max));
    }

    /// <summary>A uniform point inside the circle of radius 1.</summary>
    public Vector2 InsideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (p.LengthSquared() <= 1f) return p;
            }
        }
    }

    /// <summary>A uniform point on the sphere of radius 1.</summary>
    public Vector3 OnUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                var lengthSquared = p.LengthSquared();
                if (lengthSquared is > 1e-6f and <= 1f) return p / MathF.Sqrt(lengthSquared);
            }
        }
    }

    /// <summary>The next raw 32-bit value.</summary>
    public uint NextUInt()
    {
        if (_raw is not null) return _raw();
        var result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    private static uint SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return (uint)((z ^ (z >> 31)) >> 32);
    }
}
