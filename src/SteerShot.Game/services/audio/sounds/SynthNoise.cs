/// <summary>
/// Seeded white noise (xorshift32), so every render of a sound is bit-for-bit the same.
/// </summary>
internal struct SynthNoise
{
    private uint state;

    public SynthNoise(uint seed)
    {
        // A zero state would stick at zero forever.
        state = seed == 0 ? 0x9E3779B9u : seed;
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public float Next()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return (x >> 8) * (2f / 16777216f) - 1f;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextUnit() => (Next() + 1f) * 0.5f;
}
