/// <summary>
/// The menu and round-flow cues: short, soft and clearly told apart, because several can
/// land within a second of each other in the lobby.
/// </summary>
internal static class UiSounds
{
    /// <summary>The start countdown's once-a-second beep: a clean sine with its octave.</summary>
    public static float[] Countdown(int sr)
    {
        var track = new SynthTrack(sr, 0.26);
        float p1 = 0f, p2 = 0f;
        for (int i = 0; i < track.Length; i++)
        {
            float t = (float)i / sr;
            float env = SynthEnvelope.Adsr(t, 0.003f, 0.05f, 0.6f, 0.09f, 0.13f);
            track.Samples[i] = (SynthWave.Sine(p1) + 0.25f * SynthWave.Sine(p2)) * env;
            p1 = SynthWave.Advance(p1, 880f / sr);
            p2 = SynthWave.Advance(p2, 1760f / sr);
        }

        return SynthEffects.FinishOneShot(track, 0.7f);
    }

    /// <summary>A soft tick: a narrow band of noise with a tiny tone under it.</summary>
    public static float[] Click(int sr)
    {
        var track = new SynthTrack(sr, 0.06);
        var noise = new SynthNoise(0xC11Cu);
        var band = new SynthBiquad(sr);
        band.SetBandPass(3200f, 1.5f);
        float phase = 0f;
        for (int i = 0; i < track.Length; i++)
        {
            float t = (float)i / sr;
            float tick = band.Process(noise.Next()) * SynthEnvelope.Strike(t, 0.0005f, 0.004f, 0.06f);
            float tone = SynthWave.Sine(phase) * SynthEnvelope.Strike(t, 0.001f, 0.01f, 0.06f);
            track.Samples[i] = 2f * tick + 0.4f * tone;
            phase = SynthWave.Advance(phase, 1700f / sr);
        }

        return SynthEffects.FinishOneShot(track, 0.5f);
    }

    /// <summary>The claim confirm: two rising rounded blips, a "yes" rather than a tick.</summary>
    public static float[] ClaimClick(int sr)
    {
        var track = new SynthTrack(sr, 0.2);
        Blip(track, 0, 660f, 0.02f, 0.07f, 1f);
        Blip(track, track.ToSample(0.06), 990f, 0.035f, 0.13f, 0.9f);
        return SynthEffects.FinishOneShot(track, 0.6f);
    }

    /// <summary>A toggle: a click down and a lighter click up, like a physical switch.</summary>
    public static float[] Switch(int sr)
    {
        var track = new SynthTrack(sr, 0.12);
        Snap(track, 0, 1f, 260f, 0x5117u);
        Snap(track, track.ToSample(0.045), 0.6f, 420f, 0x5118u);
        return SynthEffects.FinishOneShot(track, 0.55f);
    }

    /// <summary>The counters' refresh: one tiny upward chirp.</summary>
    public static float[] Update(int sr)
    {
        var track = new SynthTrack(sr, 0.1);
        float phase = 0f;
        for (int i = 0; i < track.Length; i++)
        {
            float t = (float)i / sr;
            float hz = 1000f + 600f * MathF.Min(1f, t / 0.05f);
            track.Samples[i] = SynthWave.Sine(phase) * SynthEnvelope.Strike(t, 0.002f, 0.025f, 0.1f);
            phase = SynthWave.Advance(phase, hz / sr);
        }

        return SynthEffects.FinishOneShot(track, 0.45f);
    }

    /// <summary>A popup settling in: a rising breath of noise that ends on a little pop.</summary>
    public static float[] Popup(int sr)
    {
        var track = new SynthTrack(sr, 0.42);
        var noise = new SynthNoise(0x9091u);
        var band = new SynthBiquad(sr);
        for (int i = 0; i < track.Length; i++)
        {
            float t = (float)i / sr;
            if (i % 32 == 0)
            {
                band.SetBandPass(400f * MathF.Pow(6f, MathF.Min(1f, t / 0.25f)), 2f);
            }

            float swell = SynthEnvelope.Adsr(t, 0.16f, 0.05f, 0.2f, 0.12f, 0.2f);
            track.Samples[i] = band.Process(noise.Next()) * swell * 1.5f;
        }

        int popAt = track.ToSample(0.2);
        float phase = 0f;
        for (int i = 0; popAt + i < track.Length; i++)
        {
            float t = (float)i / sr;
            float hz = 500f + 500f * MathF.Min(1f, t / 0.04f);
            track.Samples[popAt + i] += 0.7f * SynthWave.Sine(phase) * SynthEnvelope.Strike(t, 0.003f, 0.045f, 0.2f);
            phase = SynthWave.Advance(phase, hz / sr);
        }

        return SynthEffects.FinishOneShot(track, 0.6f);
    }

    private static void Blip(SynthTrack track, int start, float hz, float decay, float length, float gain)
    {
        int sr = track.SampleRate;
        int count = (int)(length * sr);
        float phase = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / sr;
            float v = 0.7f * SynthWave.Triangle(phase) + 0.3f * SynthWave.Sine(phase);
            track.Add(start + i, v * SynthEnvelope.Strike(t, 0.002f, decay, length) * gain);
            phase = SynthWave.Advance(phase, hz / sr);
        }
    }

    private static void Snap(SynthTrack track, int start, float gain, float bodyHz, uint seed)
    {
        int sr = track.SampleRate;
        int count = (int)(0.05f * sr);
        var noise = new SynthNoise(seed);
        var high = new SynthBiquad(sr);
        high.SetHighPass(2000f, 0.8f);
        float phase = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / sr;
            float crack = high.Process(noise.Next()) * SynthEnvelope.Strike(t, 0.0003f, 0.003f, 0.05f);
            float body = SynthWave.Sine(phase) * SynthEnvelope.Strike(t, 0.001f, 0.012f, 0.05f);
            track.Add(start + i, (crack + 0.8f * body) * gain);
            phase = SynthWave.Advance(phase, bodyHz / sr);
        }
    }
}
