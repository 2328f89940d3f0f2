/*
 * Reduces a sound to two normalised curves, so that recordings can be compared without regard to
 * their level. The constructor looks at no more than the first three seconds and computes both at
 * once: the share of energy in each of 24 logarithmic bands, and the loudness of each 10 ms frame
 * relative to the loudest one. The two distance methods then only read those arrays, so they can
 * be called in either order and give the same result with the two sounds swapped. Band edges are
 * in hertz and frames in seconds, which keeps fingerprints comparable across sample rates.
 */
namespace SteerShot.Game.Tests;

/// <summary>
/// A cheap description of how a sound sounds: where its energy sits across the spectrum and
/// how its loudness moves over time. Two effects that a player could mistake for one another
/// land close on both.
/// </summary>
public sealed class SoundFingerprint
{
    private const int FrameSize = 1024;
    private const int Bands = 24;
    private const float LowestHz = 60f;
    private const float HighestHz = 16000f;
    private const float EnvelopeFrameSeconds = 0.01f;
    private const float LongestLookSeconds = 3f;

    private readonly float[] bands;
    private readonly float[] envelope;
    private readonly int envelopeFrames;

    public SoundFingerprint(float[] samples, int sampleRate)
    {
        int looked = Math.Min(samples.Length, (int)(LongestLookSeconds * sampleRate));
        bands = BandEnergies(samples, looked, sampleRate);
        (envelope, envelopeFrames) = Envelope(samples, looked, sampleRate);
    }

    /// <summary>Difference in spectral balance: 0 for the same balance, up to 2 for disjoint bands.</summary>
    public float SpectralDistance(SoundFingerprint other)
    {
        float sum = 0f;
        for (int i = 0; i < Bands; i++)
        {
            sum += MathF.Abs(bands[i] - other.bands[i]);
        }

        return sum;
    }

    /// <summary>Mean difference of the peak-relative loudness curves over the longer of the two sounds.</summary>
    public float EnvelopeDistance(SoundFingerprint other)
    {
        // Both arrays have the same fixed length and hold zeros past their own last frame, so the
        // shorter sound counts as silent for the rest of the longer one. Dividing by the longer
        // count keeps a difference in duration visible.
        int frames = Math.Max(envelopeFrames, other.envelopeFrames);
        float sum = 0f;
        for (int i = 0; i < frames; i++)
        {
            sum += MathF.Abs(envelope[i] - other.envelope[i]);
        }

        return sum / frames;
    }

    private static float[] BandEnergies(float[] samples, int count, int sampleRate)
    {
        var energy = new float[Bands];
        var re = new float[FrameSize];
        var im = new float[FrameSize];
        int hop = FrameSize / 2;
        // Frames overlap by half. With 2048 samples the limit is 1536, giving starts at 0, 512 and
        // 1024; with 300 samples the limit is 1, giving a single frame padded with zeros.
        for (int start = 0; start < Math.Max(1, count - hop); start += hop)
        {
            for (int i = 0; i < FrameSize; i++)
            {
                int at = start + i;
                // The window fades both frame ends to zero, so that cutting the sound into frames
                // does not smear energy into distant bands.
                float window = 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * i / (FrameSize - 1));
                re[i] = at < count ? samples[at] * window : 0f;
                im[i] = 0f;
            }

            Fft(re, im);
            // Bin 0 is the constant offset, and for real input the upper half only mirrors the
            // lower, so neither is counted.
            for (int k = 1; k < FrameSize / 2; k++)
            {
                float hz = (float)k * sampleRate / FrameSize;
                if (hz < LowestHz || hz >= HighestHz)
                {
                    continue;
                }

                // Equal steps in the logarithm make each band about 1.26 times as wide as the one
                // below: 1000 Hz gives 24 * 2.81 / 5.59 = 12.09, so band 12. The exclusive upper
                // limit above matters, since exactly 16000 Hz would give index 24, past the end.
                int band = (int)(Bands * MathF.Log(hz / LowestHz) / MathF.Log(HighestHz / LowestHz));
                energy[band] += re[k] * re[k] + im[k] * im[k];
            }
        }

        // Shares instead of energies cancel the level: at half the amplitude all bands drop to a
        // quarter, and so does the total. Silence keeps all shares at zero.
        float total = energy.Sum();
        for (int i = 0; i < Bands; i++)
        {
            energy[i] = total > 0f ? energy[i] / total : 0f;
        }

        return energy;
    }

    private static (float[] Curve, int Frames) Envelope(float[] samples, int count, int sampleRate)
    {
        int frameLength = (int)(EnvelopeFrameSeconds * sampleRate);
        // The extra slot takes the partial frame left when the rate is not a multiple of 100: at
        // 22050 Hz a frame is 220 samples, and three seconds need 301 frames.
        var curve = new float[(int)(LongestLookSeconds / EnvelopeFrameSeconds) + 1];
        int frames = (count + frameLength - 1) / frameLength;
        float loudest = 0f;
        for (int f = 0; f < frames; f++)
        {
            double sum = 0;
            int end = Math.Min(count, (f + 1) * frameLength);
            for (int i = f * frameLength; i < end; i++)
            {
                sum += samples[i] * samples[i];
            }

            // A short last frame is still divided by the full length, as if padded with silence:
            // 110 samples of 0.4 in a frame of 441 read about 0.2.
            curve[f] = (float)Math.Sqrt(sum / frameLength);
            loudest = MathF.Max(loudest, curve[f]);
        }

        for (int f = 0; f < frames; f++)
        {
            curve[f] /= loudest;
        }

        return (curve, frames);
    }

    /// <summary>
    /// In-place radix-2 Fourier transform. Both arrays must have the same length, a power of two,
    /// and their contents are overwritten.
    /// </summary>
    private static void Fft(float[] re, float[] im)
    {
        int n = re.Length;
        // Puts the input in bit-reversed order by counting j upwards from the top bit: for n = 8,
        // index 1 pairs with 4 and 3 with 6. Swapping only when i < j keeps a pair from being
        // swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }

        for (int size = 2; size <= n; size <<= 1)
        {
            float angle = -2f * MathF.PI / size;
            for (int start = 0; start < n; start += size)
            {
                for (int k = 0; k < size / 2; k++)
                {
                    float wr = MathF.Cos(angle * k), wi = MathF.Sin(angle * k);
                    int a = start + k, b = a + size / 2;
                    float tr = re[b] * wr - im[b] * wi;
                    float ti = re[b] * wi + im[b] * wr;
                    // The b half is written first because it needs the old values of a.
                    re[b] = re[a] - tr;
                    im[b] = im[a] - ti;
                    re[a] += tr;
                    im[a] += ti;
                }
            }
        }
    }
}
