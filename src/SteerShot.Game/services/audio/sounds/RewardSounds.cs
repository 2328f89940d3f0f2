/// <summary>
/// Cues for gains and outcomes: coin, purchase, new item and the two round-end jingles.
/// </summary>
internal static class RewardSounds
{
    /// <summary>The kill coin: a quick step up a fourth on a bright square, like an old arcade coin.</summary>
    public static float[] GetScore(int sr)
    {
        var track = new SynthTrack(sr, 0.5);
        float phase = 0f;
        var soften = new SynthBiquad(sr);
        soften.SetLowPass(6000f, 0.7f);
        int jump = track.ToSample(0.07);
        for (int i = 0; i < track.Length; i++)
        {
            float t = (float)i / sr;
            float hz = i < jump ? 987.77f : 1318.51f;
            float env = i < jump ? 1f : SynthEnvelope.Strike(t - 0.07f, 0.001f, 0.14f, 0.43f);
            track.Samples[i] = soften.Process(SynthWave.Pulse(phase, hz / sr, 0.5f)) * env;
            phase = SynthWave.Advance(phase, hz / sr);
        }

        return SynthEffects.FinishOneShot(track, 0.55f);
    }

    /// <summary>A till: the drawer's knock, two bright bell strikes and a scatter of sparkles.</summary>
    public static float[] Purchase(int sr)
    {
        var track = new SynthTrack(sr, 1.2);
        var noise = new SynthNoise(0xCA54u);
        var band = new SynthBiquad(sr);
        band.SetBandPass(2500f, 1.2f);
        float phase = 0f;
        int knock = track.ToSample(0.08);
        for (int i = 0; i < knock; i++)
        {
            float t = (float)i / sr;
            float v = band.Process(noise.Next()) * SynthEnvelope.Strike(t, 0.0005f, 0.015f, 0.08f)
                + 0.6f * SynthWave.Sine(phase) * SynthEnvelope.Strike(t, 0.001f, 0.03f, 0.08f);
            track.Samples[i] += v;
            phase = SynthWave.Advance(phase, 180f / sr);
        }

        SynthVoices.Bell(track, track.ToSample(0.07), 2093f, 0.22f, 0.5f);
        SynthVoices.Bell(track, track.ToSample(0.14), 2637f, 0.2f, 0.45f);
        for (int g = 0; g < 12; g++)
        {
            float at = 0.16f + 0.6f * noise.NextUnit();
            float hz = 3000f + 3000f * noise.NextUnit();
            SynthVoices.Bell(track, track.ToSample(at), hz, 0.03f, 0.15f);
        }

        return SynthEffects.FinishOneShot(track, 0.7f);
    }

    /// <summary>The reveal: a rising bell arpeggio on a shimmering bed, with an echo.</summary>
    public static float[] NewItem(int sr)
    {
        var track = new SynthTrack(sr, 1.45);
        float[] notes = [84f, 88f, 91f, 96f];
        for (int n = 0; n < notes.Length; n++)
        {
            SynthVoices.Bell(track, track.ToSample(0.09 * n), SynthWave.MidiToHz(notes[n]), 0.16f, 0.4f);
        }

        SynthVoices.Pad(track, 0, SynthWave.MidiToHz(72f), 0.6f, 0.25f, brightness: 1.5f);
        SynthVoices.Pad(track, 0, SynthWave.MidiToHz(79f), 0.6f, 0.2f, brightness: 1.5f);
        SynthEffects.Echo(track, 0.12f, 0.35f, 0.35f);
        return SynthEffects.FinishOneShot(track, 0.7f);
    }

    /// <summary>Round won: a major arpeggio up to a held chord with a bell on top.</summary>
    public static float[] Win(int sr)
    {
        var track = new SynthTrack(sr, 2.2);
        float[] run = [72f, 76f, 79f];
        for (int n = 0; n < run.Length; n++)
        {
            SynthVoices.Lead(track, track.ToSample(0.12 * n), SynthWave.MidiToHz(run[n]), 0.1f, 0.5f);
        }

        int chordAt = track.ToSample(0.36);
        float[] chord = [72f, 76f, 79f, 84f];
        for (int n = 0; n < chord.Length; n++)
        {
            SynthVoices.Tone(track, chordAt, SynthWave.MidiToHz(chord[n]), 0.9f, 0.22f, vibrato: 0.004f);
        }

        SynthVoices.Lead(track, chordAt, SynthWave.MidiToHz(84f), 0.5f, 0.45f);
        SynthVoices.Bell(track, chordAt, SynthWave.MidiToHz(96f), 0.3f, 0.3f);
        SynthVoices.Bass(track, chordAt, SynthWave.MidiToHz(48f), 0.7f, 0.5f);
        SynthEffects.Echo(track, 0.15f, 0.25f, 0.25f);
        return SynthEffects.FinishOneShot(track, 0.75f);
    }

    /// <summary>Round lost: three falling steps and a long sagging last note.</summary>
    public static float[] Lose(int sr)
    {
        var track = new SynthTrack(sr, 2.5);
        float[] steps = [67f, 66f, 65f];
        for (int n = 0; n < steps.Length; n++)
        {
            SynthVoices.Tone(track, track.ToSample(0.3 * n), SynthWave.MidiToHz(steps[n]), 0.22f, 0.6f);
        }

        // The last note droops a semitone while its vibrato widens: the "waah".
        int lastAt = track.ToSample(0.9);
        float phase = 0f;
        var soften = new SynthBiquad(sr);
        soften.SetLowPass(1800f, 0.7f);
        float baseHz = SynthWave.MidiToHz(64f);
        int count = track.ToSample(1.5);
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / sr;
            float droop = MathF.Pow(2f, -MathF.Min(1f, t / 1.1f) / 12f);
            float wobble = 1f + 0.012f * MathF.Min(1f, t) * MathF.Sin(2f * MathF.PI * 5f * t);
            float hz = baseHz * droop * wobble;
            float v = 0.7f * SynthWave.Triangle(phase) + 0.3f * SynthWave.Saw(phase, hz / sr);
            float env = SynthEnvelope.Adsr(t, 0.01f, 0.4f, 0.7f, 0.35f, 1.1f);
            track.Add(lastAt + i, soften.Process(v) * env * 0.7f);
            phase = SynthWave.Advance(phase, hz / sr);
        }

        SynthVoices.Bass(track, lastAt, SynthWave.MidiToHz(40f), 1.0f, 0.4f);
        return SynthEffects.FinishOneShot(track, 0.7f);
    }
}
