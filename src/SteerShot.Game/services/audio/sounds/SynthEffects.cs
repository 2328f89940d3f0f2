/// <summary>
/// Whole-buffer finishing: echo, edge fades and the final level.
/// </summary>
internal static class SynthEffects
{
    /// <summary>
    /// Feedback echo with a darkening repeat. On a looping track the delay line wraps too:
    /// the buffer is walked twice so the repeats of the loop's end land on its start, which
    /// is what the second pass through the loop will hear.
    /// </summary>
    public static void Echo(SynthTrack track, float delaySeconds, float feedback, float mix)
    {
        float[] dry = track.Samples;
        int n = dry.Length;
        int delay = Math.Clamp((int)(delaySeconds * track.SampleRate), 1, n - 1);
        var wet = new float[n];
        float damp = 0f;
        int passes = track.Looping ? 2 : 1;
        int to = delay;
        int from = 0;
        for (int m = delay; m < n * passes; m++)
        {
            // One-pole low-pass in the loop so each repeat is a little duller than the last.
            damp += 0.45f * (dry[from] + feedback * wet[from] - damp);
            wet[to] = damp;
            to = to + 1 == n ? 0 : to + 1;
            from = from + 1 == n ? 0 : from + 1;
        }

        for (int i = 0; i < n; i++)
        {
            dry[i] += mix * wet[i];
        }
    }

    /// <summary>Short linear ramps at both ends so a one-shot starts and stops on silence.</summary>
    public static void FadeEdges(float[] samples, int sampleRate, float inSeconds, float outSeconds)
    {
        int fadeIn = Math.Min(samples.Length, (int)(inSeconds * sampleRate));
        for (int i = 0; i < fadeIn; i++)
        {
            samples[i] *= (float)i / fadeIn;
        }

        int fadeOut = Math.Min(samples.Length, (int)(outSeconds * sampleRate));
        for (int i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= (float)i / fadeOut;
        }
    }

    /// <summary>Scales the buffer so its loudest sample sits at <paramref name="peak"/>.</summary>
    public static void Normalize(float[] samples, float peak)
    {
        float max = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            max = MathF.Max(max, MathF.Abs(samples[i]));
        }

        if (max <= 0f)
        {
            return;
        }

        float scale = peak / max;
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= scale;
        }
    }

    /// <summary>The usual ending of a one-shot: clean edges, then its level.</summary>
    public static float[] FinishOneShot(SynthTrack track, float peak)
    {
        FadeEdges(track.Samples, track.SampleRate, 0.001f, 0.012f);
        Normalize(track.Samples, peak);
        return track.Samples;
    }
}
