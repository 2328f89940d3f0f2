/// <summary>
/// The battle's own effects: the enemy hit and one shot per projectile, each in the
/// projectile's character so the player hears what they have equipped.
/// </summary>
internal static class CombatSounds
{
    /// <summary>An enemy struck: a falling low thump with a muffled smack on top.</summary>
    public static float[] Hit(int sr)
    {
        var track = new SynthTrack(sr, 0.26);
        var noise = new SynthNoise(0x417u);
        var muffle = new SynthBiquad(sr);
        muffle.SetLowPass(900f, 0.7f);
        // The pitch changes on every sample, so the phase is accumulated step by step; computing
        // it as hz times t would jump whenever hz moved.
        float phase = 0f;
        for (int i = 0; i < track.Length; i++)
        {
            float t = (float)i / sr;
            // Falls from 145 Hz at the start to about 82 Hz after 0.04 s, and settles towards 45
            // Hz.
            float hz = 45f + 100f * MathF.Exp(-t / 0.04f);
            float thump = SynthWave.Sine(phase) * SynthEnvelope.Strike(t, 0.001f, 0.07f, 0.26f);
            float smack = muffle.Process(noise.Next()) * SynthEnvelope.Strike(t, 0.0005f, 0.02f, 0.26f);
            track.Samples[i] = thump + 1.5f * smack;
            phase = SynthWave.Advance(phase, hz / sr);
        }

        return SynthEffects.FinishOneShot(track, 0.8f);
    }

    /// <summary>
    /// The bow: a plucked string (a noise burst circulating in a tuned, averaging delay line)
    /// followed by the arrow's short swish.
    /// </summary>
    public static float[] BaseArrow(int sr)
    {
        var track = new SynthTrack(sr, 0.5);
        var noise = new SynthNoise(0xA770u);
        // The delay line's length sets the string's pitch: at 44100 samples a second it is 294
        // samples, one trip round every 1/150 s. The sample rate must be at least 150, or the line
        // has no cells to read.
        int period = (int)(sr / 150f);
        var line = new float[period];
        for (int i = 0; i < period; i++)
        {
            line[i] = noise.Next();
        }

        int at = 0;
        for (int i = 0; i < track.Length; i++)
        {
            int next = at + 1 == period ? 0 : at + 1;
            float v = line[at];
            // The old value is taken into v before its cell is overwritten. Averaging with the
            // neighbour wears away the high frequencies first, so the tone dulls as it rings, and
            // the factor takes a further 0.6 % each trip: after 75 trips, about half a second,
            // 0.64 is left.
            line[at] = 0.5f * (v + line[next]) * 0.994f;
            at = next;
            track.Samples[i] = v * SynthEnvelope.Strike((float)i / sr, 0.001f, 0.12f, 0.5f);
        }

        var band = new SynthBiquad(sr);
        int swishAt = track.ToSample(0.02);
        // The swish starts 0.02 s into the track and is added over the ringing string. Its own i
        // and t count from that start, so the sweep and the envelope begin with it.
        for (int i = 0; swishAt + i < track.Length; i++)
        {
            float t = (float)i / sr;
            if (i % 32 == 0)
            {
                // Glides from 2600 Hz to 1000 Hz in 0.15 s and stays there. Without the Min the
                // centre would fall below zero before the track ends.
                band.SetBandPass(2600f - 1600f * MathF.Min(1f, t / 0.15f), 1.5f);
            }

            track.Samples[swishAt + i] += 0.5f * band.Process(noise.Next()) * SynthEnvelope.Strike(t, 0.02f, 0.06f, 0.25f);
        }

        return SynthEffects.FinishOneShot(track, 0.8f);
    }

    /// <summary>The fireball: a darkening roar of noise over a low rumble, with crackles.</summary>
    public static float[] FireBall(int sr)
    {
        var track = new SynthTrack(sr, 0.8);
        var noise = new SynthNoise(0xF12Eu);
        var roar = new SynthBiquad(sr);
        var crackle = new SynthBiquad(sr);
        crackle.SetHighPass(1500f, 0.7f);
        float phase = 0f;
        float spark = 0f;
        for (int i = 0; i < track.Length; i++)
        {
            float t = (float)i / sr;
            // The cutoff is renewed once in 32 samples instead of on each one; i = 0 counts, so
            // the filter is set before its first sample.
            if (i % 32 == 0)
            {
                // The darkening: 3500 Hz at the start, about 1480 Hz after 0.3 s, never under 300
                // Hz.
                roar.SetLowPass(3200f * MathF.Exp(-t / 0.3f) + 300f, 0.9f);
            }

            float body = roar.Process(noise.Next()) * SynthEnvelope.Strike(t, 0.04f, 0.28f, 0.8f);
            float rumble = SynthWave.Sine(phase) * SynthEnvelope.Strike(t, 0.02f, 0.2f, 0.8f);
            // The chance is taken per sample, so a higher sample rate gives more crackles a
            // second. A new spark replaces what is left of the last one.
            if (noise.NextUnit() < 0.0015f)
            {
                spark = noise.Next();
            }

            // Halves the spark in about 138 samples, some 3 ms at 44100, which keeps each crackle
            // short.
            spark *= 0.995f;
            float pops = crackle.Process(spark) * SynthEnvelope.Strike(t, 0.01f, 0.25f, 0.8f);
            track.Samples[i] = 1.6f * body + 0.5f * rumble + 1.2f * pops;
            phase = SynthWave.Advance(phase, 70f / sr);
        }

        return SynthEffects.FinishOneShot(track, 0.8f);
    }

    /// <summary>Shiden, the lightning bolt: a pulse leaping between random pitches over a falling saw.</summary>
    public static float[] Shiden(int sr)
    {
        var track = new SynthTrack(sr, 0.45);
        var noise = new SynthNoise(0x5D1Eu);
        var soften = new SynthBiquad(sr);
        soften.SetLowPass(7000f, 0.7f);
        // Samples each pitch is held: 352 at 44100, so about 125 leaps a second. It must not come
        // to 0, as it divides i below.
        int hold = (int)(0.008f * sr);
        float jumpHz = 800f;
        float pulsePhase = 0f, sawPhase = 0f, ringPhase = 0f;
        for (int i = 0; i < track.Length; i++)
        {
            float t = (float)i / sr;
            if (i % hold == 0)
            {
                // Only the step size changes here. The pulse's phase runs on through the leap.
                jumpHz = 300f + 2100f * noise.NextUnit();
            }

            float sawHz = 200f + 1800f * MathF.Exp(-t / 0.08f);
            // The 60 Hz ring sways the pulse's level between 0.2 and 1.
            float zap = SynthWave.Pulse(pulsePhase, jumpHz / sr, 0.5f) * (0.6f + 0.4f * SynthWave.Sine(ringPhase));
            float fall = SynthWave.Saw(sawPhase, sawHz / sr);
            float env = SynthEnvelope.Strike(t, 0.002f, 0.12f, 0.45f);
            track.Samples[i] = soften.Process(0.55f * zap + 0.45f * fall) * env;
            pulsePhase = SynthWave.Advance(pulsePhase, jumpHz / sr);
            sawPhase = SynthWave.Advance(sawPhase, sawHz / sr);
            ringPhase = SynthWave.Advance(ringPhase, 60f / sr);
        }

        return SynthEffects.FinishOneShot(track, 0.6f);
    }

    /// <summary>The energy ball: a rising charged saw chord, then a burst that drops away.</summary>
    public static float[] EnergyBall(int sr)
    {
        var track = new SynthTrack(sr, 0.9);
        var noise = new SynthNoise(0xE4E2u);
        var sweep = new SynthBiquad(sr);
        var burstFilter = new SynthBiquad(sr);
        burstFilter.SetLowPass(2500f, 0.7f);
        float charge = 0.28f;
        float a = 0f, b = 0f, drop = 0f;
        for (int i = 0; i < track.Length; i++)
        {
            float t = (float)i / sr;
            float rise = MathF.Min(1f, t / charge);
            // Climbs by equal ratios, not equal steps: 150 Hz at first, about 367 Hz halfway, 900
            // Hz once charged, then held there.
            float hz = 150f * MathF.Pow(6f, rise);
            if (i % 32 == 0)
            {
                // The cutoff follows the chord at four times its pitch, 600 Hz up to 3600 Hz, so
                // the sound brightens as it rises.
                sweep.SetLowPass(hz * 4f, 2.5f);
            }

            // Swells from 0.3 to full level during the charge, then dies away on a clock restarted
            // at the burst; 0.62 s is what remains of the 0.9 s track.
            float chargeEnv = t < charge ? 0.3f + 0.7f * rise : SynthEnvelope.Strike(t - charge, 0.001f, 0.1f, 0.62f);
            float chord = sweep.Process(SynthWave.Saw(a, hz / sr) + SynthWave.Saw(b, hz * 1.5f / sr)) * chargeEnv;
            float burst = 0f;
            if (t >= charge)
            {
                float u = t - charge;
                float dropHz = 60f + 200f * MathF.Exp(-u / 0.06f);
                burst = burstFilter.Process(noise.Next()) * SynthEnvelope.Strike(u, 0.001f, 0.12f, 0.62f)
                    + SynthWave.Sine(drop) * SynthEnvelope.Strike(u, 0.002f, 0.18f, 0.62f);
                // Advances only after the charge, so the falling tone starts from phase 0 with the
                // burst.
                drop = SynthWave.Advance(drop, dropHz / sr);
            }

            track.Samples[i] = 0.5f * chord + burst;
            a = SynthWave.Advance(a, hz / sr);
            b = SynthWave.Advance(b, hz * 1.5f / sr);
        }

        return SynthEffects.FinishOneShot(track, 0.75f);
    }

    /// <summary>The wind bullet: a breathy band of noise that sweeps up and back down.</summary>
    public static float[] WindBullet(int sr)
    {
        var track = new SynthTrack(sr, 0.6);
        var noise = new SynthNoise(0x3141u);
        var low = new SynthBiquad(sr);
        var high = new SynthBiquad(sr);
        // Must match the track's duration above, so that the arc returns to zero exactly at the
        // end.
        float length = 0.6f;
        for (int i = 0; i < track.Length; i++)
        {
            float t = (float)i / sr;
            float arc = MathF.Sin(MathF.PI * t / length);
            if (i % 32 == 0)
            {
                low.SetBandPass(600f + 2400f * arc, 3f);
                high.SetBandPass(1400f + 3600f * arc, 4f);
            }

            float n = noise.Next();
            // One noise value feeds both bands. The squared arc fades the ends to silence: at 0.15
            // s the arc is 0.71 and the level half.
            track.Samples[i] = (low.Process(n) + 0.6f * high.Process(n)) * arc * arc;
        }

        return SynthEffects.FinishOneShot(track, 0.7f);
    }

    /// <summary>The heart: a bubbly upward bloop and two tiny sparkles after it.</summary>
    public static float[] Heart(int sr)
    {
        var track = new SynthTrack(sr, 0.5);
        float phase = 0f;
        int bloop = track.ToSample(0.12);
        for (int i = 0; i < bloop; i++)
        {
            float t = (float)i / sr;
            // Triples from 500 Hz to 1500 Hz in 0.06 s, then holds.
            float hz = 500f * MathF.Pow(3f, MathF.Min(1f, t / 0.06f));
            track.Samples[i] = SynthWave.Sine(phase) * SynthEnvelope.Strike(t, 0.004f, 0.05f, 0.12f);
            phase = SynthWave.Advance(phase, hz / sr);
        }

        // The bells come after the loop because it assigns its samples and would wipe out this
        // one's start, which overlaps the bloop's last 0.05 s.
        SynthVoices.Bell(track, track.ToSample(0.07), 2637f, 0.05f, 0.35f);
        SynthVoices.Bell(track, track.ToSample(0.14), 3136f, 0.06f, 0.3f);
        return SynthEffects.FinishOneShot(track, 0.7f);
    }

    /// <summary>
    /// The ice lance: a glassy tick, then a cluster of high inharmonic partials whose gentle
    /// flutter makes them shimmer like ice.
    /// </summary>
    public static float[] IceLance(int sr)
    {
        var track = new SynthTrack(sr, 1.0);
        // The three arrays are read by the same index, so a new partial needs an entry in each.
        // Higher partials die away sooner.
        float[] ratios = [1f, 1.51f, 2.27f, 2.93f, 3.63f];
        float[] decays = [0.35f, 0.3f, 0.22f, 0.16f, 0.12f];
        float[] flutter = [11f, 13.5f, 15f, 17.5f, 9f];
        float root = 1760f;
        for (int p = 0; p < ratios.Length; p++)
        {
            float hz = root * ratios[p];
            float phase = 0f;
            for (int i = 0; i < track.Length; i++)
            {
                float t = (float)i / sr;
                float shimmer = 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * flutter[p] * t);
                // Partials are summed into the track, each weaker than the one below: 1, 0.71,
                // 0.56, 0.45, 0.38.
                track.Samples[i] += SynthWave.Sine(phase) * SynthEnvelope.Strike(t, 0.003f, decays[p], 1f) * shimmer / (1f + p * 0.4f);
                phase = SynthWave.Advance(phase, hz / sr);
            }
        }

        var noise = new SynthNoise(0x1CEu);
        var glass = new SynthBiquad(sr);
        glass.SetHighPass(6000f, 0.7f);
        int tick = track.ToSample(0.04);
        for (int i = 0; i < tick; i++)
        {
            // Added to the partials' first 0.04 s, so the tick and the ring start together.
            track.Samples[i] += 1.5f * glass.Process(noise.Next()) * SynthEnvelope.Strike((float)i / sr, 0.0005f, 0.008f, 0.04f);
        }

        return SynthEffects.FinishOneShot(track, 0.65f);
    }
}
