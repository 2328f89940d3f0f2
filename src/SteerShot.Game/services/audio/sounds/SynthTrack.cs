/// <summary>
/// A mono float buffer that voices mix into. A looping track wraps writes past its end back
/// to its start, so a note still ringing when the loop ends is heard under the next pass and
/// the loop point has no seam.
/// </summary>
internal sealed class SynthTrack
{
    public SynthTrack(int sampleRate, double seconds, bool looping = false)
    {
        SampleRate = sampleRate;
        Looping = looping;
        Samples = new float[Math.Max(1, (int)Math.Round(seconds * sampleRate))];
    }

    public SynthTrack(int sampleRate, int length, bool looping)
    {
        SampleRate = sampleRate;
        Looping = looping;
        Samples = new float[length];
    }

    public int SampleRate { get; }

    public bool Looping { get; }

    public float[] Samples { get; }

    public int Length => Samples.Length;

    public int ToSample(double seconds) => (int)Math.Round(seconds * SampleRate);

    public void Add(int index, float value)
    {
        if ((uint)index >= (uint)Samples.Length)
        {
            if (!Looping)
            {
                return;
            }

            // PERF: only a write past the end pays for the division.
            index %= Samples.Length;
            if (index < 0)
            {
                index += Samples.Length;
            }
        }

        Samples[index] += value;
    }
}
