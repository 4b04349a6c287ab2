namespace Seaglass.Engine;

/// <summary>A seeded white-noise source (xorshift), so a recipe renders the same samples every time.</summary>
internal sealed class SynthNoise(int seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : (uint)seed;

    /// <summary>A value in [-1, 1).</summary>
    public double Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / 2147483648.0 - 1.0;
    }
}
