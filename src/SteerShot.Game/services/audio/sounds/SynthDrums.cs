/// <summary>
/// Unpitched hits for the music's beat. Each hit seeds its own noise from where it lands, so
/// a pattern renders the same every time yet no two hats are sample-identical.
/// </summary>
internal static class SynthDrums
{
    public static void Kick(SynthTrack track, int start, float gain)
    {
        int sr = track.SampleRate;
        float length = 0.32f;
        int count = (int)(length * sr);
        float phase = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / sr;
            // The pitch starts at 168 Hz and falls towards 48 Hz; after 28 ms it is near 92 Hz,
            // since 120 / e is about 44.
            float hz = 48f + 120f * MathF.Exp(-t / 0.028f);
            float env = SynthEnvelope.Strike(t, 0.001f, 0.11f, length);
            track.Add(start + i, SynthWave.Sine(phase) * env * gain);
            // Phase is accumulated step by step because the pitch changes with every sample;
            // computing it as hz times t would bend the sweep.
            phase = SynthWave.Advance(phase, hz / sr);
        }
    }

    /// <summary>
    /// Mixes a fixed 190 Hz sine with band-passed noise, each under its own envelope, so the noise
    /// can outlast the tone.
    /// </summary>
    public static void Snare(SynthTrack track, int start, float gain)
    {
        int sr = track.SampleRate;
        float length = 0.22f;
        int count = (int)(length * sr);
        var noise = new SynthNoise(Seed(start, 0x5A17u));
        var filter = new SynthBiquad(sr);
        // Tuned once, before the loop, because the band stays put; the filter carries its history
        // from sample to sample, so each hit needs a fresh one.
        filter.SetBandPass(2200f, 0.7f);
        float phase = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / sr;
            float body = SynthWave.Sine(phase) * SynthEnvelope.Strike(t, 0.001f, 0.04f, length);
            float rattle = filter.Process(noise.Next()) * SynthEnvelope.Strike(t, 0.001f, 0.06f, length);
            track.Add(start + i, (0.5f * body + 1.2f * rattle) * gain);
            phase = SynthWave.Advance(phase, 190f / sr);
        }
    }

    public static void Hat(SynthTrack track, int start, float gain, bool open)
    {
        int sr = track.SampleRate;
        // An open hat runs 0.22 s against 0.06 s closed, with a slower decay to match; at 44100 Hz
        // that is 9702 samples against 2646.
        float length = open ? 0.22f : 0.06f;
        float decay = open ? 0.07f : 0.015f;
        int count = (int)(length * sr);
        var noise = new SynthNoise(Seed(start, 0x4A7u));
        var filter = new SynthBiquad(sr);
        filter.SetHighPass(7000f, 0.7f);
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / sr;
            track.Add(start + i, filter.Process(noise.Next()) * SynthEnvelope.Strike(t, 0.0005f, decay, length) * gain);
        }
    }

    /// <summary>A soft shaker: band-limited noise with a rounded front, gentler than a hat.</summary>
    public static void Shaker(SynthTrack track, int start, float gain)
    {
        int sr = track.SampleRate;
        float length = 0.09f;
        int count = (int)(length * sr);
        var noise = new SynthNoise(Seed(start, 0x5AACu));
        var filter = new SynthBiquad(sr);
        filter.SetBandPass(5500f, 1.2f);
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / sr;
            track.Add(start + i, filter.Process(noise.Next()) * SynthEnvelope.Strike(t, 0.012f, 0.025f, length) * gain);
        }
    }

    /// <summary>
    /// The product wraps modulo 2^32 by design. The multiplier is odd, so different starts never
    /// share a seed under one salt, while the salt separates drums that land on the same sample: at
    /// start 0 the seed is just the salt.
    /// </summary>
    private static uint Seed(int start, uint salt) => unchecked((uint)start * 2654435761u ^ salt);
}
