/// <summary>
/// Amplitude shapes over time in seconds. Both shapes reach exactly zero at the end of the
/// note, so no voice is ever cut off mid-swing (which would click).
/// </summary>
internal static class SynthEnvelope
{
    /// <summary>
    /// Attack, decay toward the sustain level while held for <paramref name="gate"/> seconds,
    /// then a smooth release to zero over <paramref name="release"/> seconds.
    /// </summary>
    public static float Adsr(float t, float attack, float decay, float sustain, float release, float gate)
    {
        if (t < 0f)
        {
            return 0f;
        }

        if (t < gate)
        {
            return Held(t, attack, decay, sustain);
        }

        float u = (t - gate) / release;
        if (u >= 1f)
        {
            return 0f;
        }

        float fall = 1f - u;
        return Held(gate, attack, decay, sustain) * fall * fall;
    }

    /// <summary>
    /// A struck shape: a short linear attack, an exponential decay with time constant
    /// <paramref name="decay"/>, and a gentle taper that lands on zero at <paramref name="length"/>.
    /// </summary>
    public static float Strike(float t, float attack, float decay, float length)
    {
        if (t < 0f || t >= length)
        {
            return 0f;
        }

        float rise = t < attack ? t / attack : 1f;
        float taper = 1f - t / length;
        return rise * MathF.Exp(-MathF.Max(0f, t - attack) / decay) * taper;
    }

    private static float Held(float t, float attack, float decay, float sustain)
    {
        if (t < attack)
        {
            return t / attack;
        }

        return sustain + (1f - sustain) * MathF.Exp(-(t - attack) / decay);
    }
}
