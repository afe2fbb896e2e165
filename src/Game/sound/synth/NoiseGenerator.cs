namespace EmberIsles.Game.Sound;

/// <summary>Seeded white noise (xorshift), so every render of a sound is the same.</summary>
public struct NoiseGenerator
{
    private uint state;

    public NoiseGenerator(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value in [-1, 1).</summary>
    public float Next()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (int)x * (1f / 2147483648f);
    }

    /// <summary>A value in [0, 1).</summary>
    public float NextUnit() => Next() * 0.5f + 0.5f;
}
