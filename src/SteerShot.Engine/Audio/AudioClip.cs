using SteerShot.Engine.Core;

namespace SteerShot.Engine.Audio;

/// <summary>
/// A sound to play. Its length drives when a source finishes, with or without real audio; a
/// host that makes sound plays <see cref="Samples"/> when they are given.
/// </summary>
public sealed class AudioClip : Asset
{
    public AudioClip(string name, float length)
    {
        if (!(length >= 0) || float.IsInfinity(length)) throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a finite length of zero or more seconds");
        Name = name;
        Length = length;
    }

    /// <summary>Seconds of sound at a pitch of 1.</summary>
    public float Length { get; }

    /// <summary>Mono samples in -1..1, or none for a clip known only by its length.</summary>
    public float[]? Samples { get; private init; }
    public int SampleRate { get; private init; }

    public static AudioClip FromSamples(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Clip '{name}' needs a positive sample rate");
        return new AudioClip(name, (float)samples.Length / sampleRate) { Samples = samples, SampleRate = sampleRate };
    }

    public override string ToString() => Name;
}
