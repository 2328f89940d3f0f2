namespace SteerShot.Game.Tests;

/// <summary>
/// Judges the seam of a loop by treating the last sample as followed by the first: the jump
/// there, and the bend in the waveform there, must look like any other moment of the sound.
/// </summary>
public static class LoopSeam
{
    // A seam twice as sharp as the sound's usual movement already ticks on each pass of a quiet loop.
    private const float Tolerance = 2f;

    public static bool IsSmooth(float[] samples, out string detail)
    {
        int n = samples.Length;
        var steps = new float[n - 2];
        var bends = new float[n - 2];
        for (int i = 2; i < n; i++)
        {
            steps[i - 2] = MathF.Abs(samples[i] - samples[i - 1]);
            bends[i - 2] = MathF.Abs(samples[i] - 2 * samples[i - 1] + samples[i - 2]);
        }

        // Medians, so the sharp edges of drum hits do not make any seam look gentle.
        Array.Sort(steps);
        Array.Sort(bends);
        float typicalStep = steps[steps.Length / 2];
        float typicalBend = bends[bends.Length / 2];
        float jump = MathF.Abs(samples[0] - samples[n - 1]);
        float bend = MathF.Max(
            MathF.Abs(samples[0] - 2 * samples[n - 1] + samples[n - 2]),
            MathF.Abs(samples[1] - 2 * samples[0] + samples[n - 1]));
        detail = $"jump {jump:G3} against a typical step of {typicalStep:G3}, bend {bend:G3} against {typicalBend:G3}";
        return jump <= Tolerance * typicalStep && bend <= Tolerance * typicalBend;
    }
}
