using SteerShot.Engine.Core;

namespace SteerShot.Engine.Audio;

/// <summary>
/// A sound to play. Its length drives when a source finishes, with or without real audio; a
/// host that makes sound plays <see cref="Samples"/> when they are given. Samples may also be
/// rendered by code when first read, or on another thread when a host asks for them ahead.
/// Games side by side in one process (the tests') share clips, so that first read may come
/// from several threads at once: it renders once, and all of them get the same samples.
/// </summary>
public sealed class AudioClip : Asset
{
    private readonly Lock rendering = new();
    private Func<float[]>? render;
    private Task<float[]>? ahead;
    private float[]? samples;
    private float length;
    private int expectedCount;

    public AudioClip(string name, float length)
    {
        if (!(length >= 0) || float.IsInfinity(length)) throw new ArgumentOutOfRangeException(nameof(length), length, $"Clip '{name}' needs a finite length of zero or more seconds");
        Name = name;
        this.length = length;
    }

    private AudioClip(string name, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Clip '{name}' needs a positive sample rate");
        Name = name;
        SampleRate = sampleRate;
        length = float.NaN;
    }

    /// <summary>Seconds of sound at a pitch of 1. A clip rendered on first read is rendered now.</summary>
    public float Length => float.IsNaN(length) ? length = (float)Resolve()!.Length / SampleRate : length;

    /// <summary>Mono samples in -1..1, or none for a clip known only by its length. A clip rendered ahead is waited for.</summary>
    /// <exception cref="InvalidDataException">The rendering gave no samples, or not as many as it announced.</exception>
    public float[]? Samples => samples ?? Resolve();

    public int SampleRate { get; private init; }

    /// <summary>True while samples being rendered on another thread are not ready: reading them now would wait.</summary>
    public bool IsRenderingAhead => samples is null && ahead is { IsCompleted: false };

    public static AudioClip FromSamples(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Clip '{name}' needs a positive sample rate");
        return new AudioClip(name, (float)samples.Length / sampleRate) { samples = samples, SampleRate = sampleRate };
    }

    /// <summary>A clip whose samples <paramref name="render"/> makes the first time its length or samples are read.</summary>
    public static AudioClip Rendered(string name, int sampleRate, Func<float[]> render)
    {
        ArgumentNullException.ThrowIfNull(render);
        return new AudioClip(name, sampleRate) { render = render };
    }

    /// <summary>
    /// A clip of <paramref name="sampleCount"/> samples, its length known now, whose samples
    /// <see cref="BeginRendering"/> renders on another thread; reading them first renders them
    /// at once. <paramref name="render"/> must not touch the game's objects.
    /// </summary>
    public static AudioClip RenderedAhead(string name, int sampleRate, int sampleCount, Func<float[]> render)
    {
        ArgumentNullException.ThrowIfNull(render);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleCount);
        return new AudioClip(name, sampleRate)
        {
            length = (float)sampleCount / sampleRate,
            expectedCount = sampleCount,
            render = render,
        };
    }

    /// <summary>Starts rendering a clip rendered ahead on another thread, once; nothing for other clips.</summary>
    public void BeginRendering()
    {
        lock (rendering)
        {
            if (render is null || expectedCount == 0) return;
            ahead = Task.Run(render);
            render = null;
        }
    }

    private float[]? Resolve()
    {
        lock (rendering) return samples ?? RenderOnce();
    }

    private float[]? RenderOnce()
    {
        float[]? made;
        if (ahead is not null)
        {
            made = ahead.GetAwaiter().GetResult();
            ahead = null;
        }
        else if (render is not null)
        {
            made = render();
            render = null;
        }
        else return null;
        if (made is not { Length: > 0 }) throw new InvalidDataException($"Clip '{Name}' rendered no samples");
        if (expectedCount > 0 && made.Length != expectedCount)
            throw new InvalidDataException($"Clip '{Name}' announced {expectedCount} samples and rendered {made.Length}");
        Volatile.Write(ref samples, made);
        return made;
    }

    public override string ToString() => Name;
}
