/// <summary>
/// Oscillator shapes over a phase measured in cycles, [0, 1). Saw and pulse are smoothed at
/// their jumps (polyBLEP) so high notes do not alias into a harsh fizz.
/// </summary>
internal static class SynthWave
{
    private const float TwoPi = MathF.PI * 2f;

    public static float Sine(float phase) => MathF.Sin(TwoPi * phase);

    public static float Triangle(float phase) => 4f * MathF.Abs(phase - 0.5f) - 1f;

    public static float Saw(float phase, float step) => 2f * phase - 1f - PolyBlep(phase, step);

    public static float Pulse(float phase, float step, float width)
    {
        float value = phase < width ? 1f : -1f;
        value += PolyBlep(phase, step);
        float shifted = phase - width;
        if (shifted < 0f)
        {
            shifted += 1f;
        }

        return value - PolyBlep(shifted, step);
    }

    public static float Advance(float phase, float step)
    {
        phase += step;
        return phase >= 1f ? phase - MathF.Floor(phase) : phase;
    }

    public static float MidiToHz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    private static float PolyBlep(float phase, float step)
    {
        if (phase < step)
        {
            float t = phase / step;
            return t + t - t * t - 1f;
        }

        if (phase > 1f - step)
        {
            float t = (phase - 1f) / step;
            return t * t + t + t + 1f;
        }

        return 0f;
    }
}
