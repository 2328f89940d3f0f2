namespace SteerShot.Engine.Services;

/// <summary>The game's one uniform random source; tests seed it, the game never does.</summary>
public sealed class RandomSource
{
    private const int FloatSteps = 1 << 24;
    private Random random;

    // The one unseeded source there is: every other draw in the game comes from here.
#pragma warning disable RS0030
    internal RandomSource(int? seed) => random = seed is { } s ? new Random(s) : new Random();
#pragma warning restore RS0030

    public void Reseed(int seed) => random = new Random(seed);

    /// <summary>A whole number in [min, max); min itself when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    /// <summary>A float in [min, max], both ends reachable.</summary>
    public float Range(float min, float max)
    {
        var t = random.Next(0, FloatSteps + 1) / (float)FloatSteps;
        return min + (max - min) * t;
    }
}
