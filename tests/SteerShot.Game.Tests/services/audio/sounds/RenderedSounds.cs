/*
 * Renders each name in the bank once, in the constructor, and hands the buffers out by name, with
 * static helpers to measure loudness. Tests sharing the fixture get the same arrays, so none may
 * write to them.
 */
namespace SteerShot.Game.Tests;

/// <summary>Every sound rendered once per test class, since the music takes a noticeable moment.</summary>
public sealed class RenderedSounds
{
    public RenderedSounds()
    {
        Bank = new SoundBank();
        var samples = new Dictionary<string, float[]>(StringComparer.Ordinal);
        foreach (string name in Bank.Names)
        {
            samples[name] = Bank.Render(name);
        }

        Samples = samples;
    }

    public SoundBank Bank { get; }

    public IReadOnlyDictionary<string, float[]> Samples { get; }

    public float[] this[string name] => Samples[name];

    /// <summary>
    /// The range must lie inside the array and count must be above zero; samples of 0.5 and -0.5
    /// give 0.5.
    /// </summary>
    public static float Rms(float[] samples, int from, int count)
    {
        double sum = 0;
        for (int i = from; i < from + count; i++)
        {
            sum += samples[i] * samples[i];
        }

        return (float)Math.Sqrt(sum / count);
    }

    public static float Peak(float[] samples)
    {
        float peak = 0f;
        foreach (float v in samples)
        {
            peak = MathF.Max(peak, MathF.Abs(v));
        }

        return peak;
    }
}
