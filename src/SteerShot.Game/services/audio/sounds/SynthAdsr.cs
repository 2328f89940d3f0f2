/// <summary>
/// The same attack-decay-sustain-release shape as <see cref="SynthEnvelope.Adsr"/>, stepped
/// one sample at a time.
/// </summary>
/// <remarks>
/// PERF: the music's held notes are millions of samples in all; stepping the decay as a
/// running product saves an exponential per sample.
/// </remarks>
internal struct SynthAdsr
{
    private readonly int attackSamples;
    private readonly int gateSamples;
    private readonly int releaseSamples;
    private readonly float sustain;
    private readonly float fade;
    private float excess;
    private float gateLevel;
    private int index;

    public SynthAdsr(int sampleRate, float attack, float decay, float sustain, float release, float gate)
    {
        attackSamples = Math.Max(1, (int)(attack * sampleRate));
        gateSamples = Math.Max(1, (int)(gate * sampleRate));
        releaseSamples = Math.Max(1, (int)(release * sampleRate));
        this.sustain = sustain;
        fade = MathF.Exp(-1f / (decay * sampleRate));
        excess = 1f;
        gateLevel = 0f;
        index = 0;
    }

    public float Next()
    {
        int i = index++;
        if (i < gateSamples)
        {
            float level;
            if (i < attackSamples)
            {
                level = (float)i / attackSamples;
            }
            else
            {
                level = sustain + (1f - sustain) * excess;
                excess *= fade;
            }

            gateLevel = level;
            return level;
        }

        float u = (float)(i - gateSamples) / releaseSamples;
        if (u >= 1f)
        {
            return 0f;
        }

        float fall = 1f - u;
        return gateLevel * fall * fall;
    }
}
