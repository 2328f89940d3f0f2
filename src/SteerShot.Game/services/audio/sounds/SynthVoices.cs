/// <summary>
/// The pitched instruments shared by the music and the jingles. Each voice writes one note
/// into a track starting at a sample index, including its own release tail.
/// </summary>
internal static class SynthVoices
{
    // PERF: filters are retuned once per block, not per sample; a block this short is far
    // below what the ear can follow in a cutoff sweep.
    private const int RetuneBlock = 32;

    /// <summary>A plucked bass: saw plus square through a low-pass that snaps shut.</summary>
    public static void Bass(SynthTrack track, int start, float hz, float seconds, float gain)
    {
        int sr = track.SampleRate;
        float release = 0.06f;
        int length = (int)((seconds + release) * sr);
        float step = hz / sr;
        float phase = 0f;
        var filter = new SynthBiquad(sr);
        var envelope = new SynthAdsr(sr, 0.004f, 0.12f, 0.55f, release, seconds);
        for (int i = 0; i < length; i++)
        {
            float t = (float)i / sr;
            if (i % RetuneBlock == 0)
            {
                filter.SetLowPass(hz * (1.5f + 7f * MathF.Exp(-t / 0.07f)), 0.9f);
            }

            float raw = 0.6f * SynthWave.Saw(phase, step) + 0.4f * SynthWave.Pulse(phase, step, 0.5f);
            float env = envelope.Next();
            track.Add(start + i, filter.Process(raw) * env * gain);
            phase = SynthWave.Advance(phase, step);
        }
    }

    /// <summary>A soft round bass for the calm music: sine with a hint of its octave.</summary>
    public static void SoftBass(SynthTrack track, int start, float hz, float seconds, float gain)
    {
        int sr = track.SampleRate;
        float release = 0.25f;
        int length = (int)((seconds + release) * sr);
        float step = hz / sr;
        float phase = 0f;
        var envelope = new SynthAdsr(sr, 0.02f, 0.4f, 0.6f, release, seconds);
        for (int i = 0; i < length; i++)
        {
            float octave = phase * 2f;
            octave -= MathF.Floor(octave);
            float raw = SynthWave.Sine(phase) + 0.2f * SynthWave.Sine(octave);
            float env = envelope.Next();
            track.Add(start + i, raw * env * gain);
            phase = SynthWave.Advance(phase, step);
        }
    }

    /// <summary>A bright arpeggio lead: two slightly detuned narrow pulses, mellowed a little.</summary>
    public static void Lead(SynthTrack track, int start, float hz, float seconds, float gain)
    {
        int sr = track.SampleRate;
        float release = 0.05f;
        int length = (int)((seconds + release) * sr);
        float stepA = hz / sr;
        float stepB = hz * 1.004f / sr;
        float phaseA = 0f;
        float phaseB = 0.3f;
        var filter = new SynthBiquad(sr);
        filter.SetLowPass(Math.Min(hz * 6f, 7000f), 0.7f);
        var envelope = new SynthAdsr(sr, 0.003f, 0.08f, 0.45f, release, seconds);
        for (int i = 0; i < length; i++)
        {
            float raw = 0.5f * SynthWave.Pulse(phaseA, stepA, 0.3f) + 0.5f * SynthWave.Pulse(phaseB, stepB, 0.3f);
            float env = envelope.Next();
            track.Add(start + i, filter.Process(raw) * env * gain);
            phaseA = SynthWave.Advance(phaseA, stepA);
            phaseB = SynthWave.Advance(phaseB, stepB);
        }
    }

    /// <summary>A warm pad: detuned saws under a closed low-pass, slow to swell and to fade.</summary>
    public static void Pad(SynthTrack track, int start, float hz, float seconds, float gain, float brightness = 1f)
    {
        int sr = track.SampleRate;
        float release = 0.5f;
        int length = (int)((seconds + release) * sr);
        float stepA = hz * 0.997f / sr;
        float stepB = hz * 1.003f / sr;
        float phaseA = 0f;
        float phaseB = 0.5f;
        var filter = new SynthBiquad(sr);
        filter.SetLowPass(Math.Min(hz * 3f * brightness, 2500f), 0.6f);
        var envelope = new SynthAdsr(sr, 0.35f, 1f, 0.8f, release, seconds);
        for (int i = 0; i < length; i++)
        {
            float raw = SynthWave.Saw(phaseA, stepA) + SynthWave.Saw(phaseB, stepB);
            float env = envelope.Next();
            track.Add(start + i, filter.Process(raw) * env * gain * 0.5f);
            phaseA = SynthWave.Advance(phaseA, stepA);
            phaseB = SynthWave.Advance(phaseB, stepB);
        }
    }

    /// <summary>A plain triangle tone with optional vibrato, for jingles.</summary>
    public static void Tone(SynthTrack track, int start, float hz, float seconds, float gain, float vibrato = 0f)
    {
        int sr = track.SampleRate;
        float release = 0.08f;
        int length = (int)((seconds + release) * sr);
        float phase = 0f;
        var envelope = new SynthAdsr(sr, 0.006f, 0.2f, 0.7f, release, seconds);
        for (int i = 0; i < length; i++)
        {
            float t = (float)i / sr;
            float wobble = 1f + vibrato * MathF.Sin(2f * MathF.PI * 5.5f * t) * MathF.Min(1f, t * 4f);
            float step = hz * wobble / sr;
            float raw = 0.8f * SynthWave.Triangle(phase) + 0.2f * SynthWave.Sine(phase);
            float env = envelope.Next();
            track.Add(start + i, raw * env * gain);
            phase = SynthWave.Advance(phase, step);
        }
    }

    /// <summary>
    /// A struck bell: a fundamental and inharmonic partials, the higher ones dying sooner,
    /// which is what makes it read as metal or glass rather than a held tone.
    /// </summary>
    public static void Bell(SynthTrack track, int start, float hz, float decay, float gain)
    {
        Partial(track, start, hz, decay, gain, 0.002f);
        Partial(track, start, hz * 2.01f, decay * 0.6f, gain * 0.5f, 0.002f);
        Partial(track, start, hz * 2.76f, decay * 0.35f, gain * 0.35f, 0.001f);
        Partial(track, start, hz * 5.4f, decay * 0.15f, gain * 0.18f, 0.001f);
    }

    /// <summary>One decaying sine, tapered to zero after six of its time constants.</summary>
    private static void Partial(SynthTrack track, int start, float hz, float decay, float gain, float attack)
    {
        int sr = track.SampleRate;
        // Partials above this only add a shrill edge to sparkles and high chimes.
        if (hz > 12000f || hz / track.SampleRate >= 0.45f)
        {
            return;
        }

        float step = hz / sr;
        int count = (int)(decay * 6f * sr);
        int rise = Math.Max(1, (int)(attack * sr));
        // PERF: bells are the bulk of the lobby music's notes, so each partial runs as a
        // two-term recurrence (exact for a steady sine) and a running product for its decay,
        // instead of a sine and an exponential per sample.
        float fade = MathF.Exp(-1f / (decay * sr));
        float turn = 2f * MathF.Cos(2f * MathF.PI * step);
        float previous = -MathF.Sin(2f * MathF.PI * step);
        float current = 0f;
        float level = gain;
        for (int i = 0; i < count; i++)
        {
            float shape = i < rise ? (float)i / rise : 1f;
            float taper = 1f - (float)i / count;
            track.Add(start + i, current * level * shape * taper);
            if (i >= rise)
            {
                level *= fade;
            }

            float next = turn * current - previous;
            previous = current;
            current = next;
        }
    }
}
