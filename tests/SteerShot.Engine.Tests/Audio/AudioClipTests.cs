/*
 * Checks when, and how often, an AudioClip calls its render delegate, by counting the calls and
 * holding the delegate on events. A clip from Rendered learns its length from the samples, so
 * reading either one triggers the work. A clip from RenderedAhead is told its sample count
 * beforehand and can start early through BeginRendering. Both keep the samples they got, and
 * reading them fails when the delegate returns none or the wrong number.
 */
using SteerShot.Engine.Audio;

namespace SteerShot.Engine.Tests.Audio;

/// <summary>Clips whose samples are rendered by code: on first read, or ahead on another thread.</summary>
public class AudioClipTests
{
    [Fact]
    public void A_rendered_clip_renders_once_when_its_length_or_samples_are_first_read()
    {
        var renders = 0;
        var clip = AudioClip.Rendered("Click", 100, () => { renders++; return new float[25]; });
        Assert.Equal(0, renders);
        Assert.False(clip.IsRenderingAhead);

        // 25 samples at 100 a second make 0.25 s, which can't be known before rendering.
        Assert.Equal(0.25f, clip.Length);
        Assert.Equal(1, renders);
        Assert.Same(clip.Samples, clip.Samples);
        Assert.Equal(1, renders);
    }

    [Fact]
    public void A_clip_rendered_ahead_knows_its_length_at_once_and_renders_only_when_asked()
    {
        using var release = new ManualResetEventSlim();
        var samples = new float[50];
        var renders = 0;
        // Waiting on the event keeps the rendering unfinished, so IsRenderingAhead can be seen as
        // true without a race.
        var clip = AudioClip.RenderedAhead("Music", 100, 50, () => { Interlocked.Increment(ref renders); release.Wait(); return samples; });

        Assert.Equal(0.5f, clip.Length);
        Assert.False(clip.IsRenderingAhead);
        Assert.Equal(0, renders);

        clip.BeginRendering();
        clip.BeginRendering();
        Assert.True(clip.IsRenderingAhead);
        // This must come before Samples is read: the read waits for the rendering, which waits for
        // this event.
        release.Set();
        Assert.Same(samples, clip.Samples);
        Assert.False(clip.IsRenderingAhead);
        Assert.Equal(1, renders);
    }

    [Fact]
    public void A_clip_rendered_ahead_but_read_first_renders_there_and_then()
    {
        var clip = AudioClip.RenderedAhead("Music", 100, 3, () => [0.1f, 0.2f, 0.3f]);
        Assert.Equal(0.2f, clip.Samples![1]);
        clip.BeginRendering();
        Assert.False(clip.IsRenderingAhead);
    }

    [Fact]
    public void Readers_on_two_threads_at_once_share_one_rendering()
    {
        using var rendering = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var renders = 0;
        var clip = AudioClip.Rendered("Click", 100, () =>
        {
            Interlocked.Increment(ref renders);
            rendering.Set();
            release.Wait();
            return new float[25];
        });
        float[]? first = null, second = null;
        var a = new Thread(() => first = clip.Samples);
        a.Start();
        // Once this returns, the first thread is inside the delegate, so the second one arrives in
        // mid-rendering.
        rendering.Wait();
        var b = new Thread(() => second = clip.Samples);
        b.Start();
        // The second reader blocks: on the first one's rendering, or in a rendering of its own.
        SpinWait.SpinUntil(() => (b.ThreadState & ThreadState.WaitSleepJoin) != 0);
        release.Set();
        a.Join();
        b.Join();

        Assert.Equal(1, renders);
        Assert.NotNull(first);
        Assert.Same(first, second);
    }

    /// <summary>
    /// One sample too few, one too many with the rendering begun ahead, and none at all.
    /// </summary>
    public static TheoryData<string, Func<AudioClip>> Faulty => new()
    {
        { "announced 50", () => AudioClip.RenderedAhead("Music", 100, 50, () => new float[49]) },
        { "announced 50", () => { var c = AudioClip.RenderedAhead("Music", 100, 50, () => new float[51]); c.BeginRendering(); return c; } },
        { "no samples", () => AudioClip.Rendered("Click", 100, () => []) },
    };

    [Theory]
    [MemberData(nameof(Faulty))]
    public void A_rendering_that_breaks_its_word_fails_naming_the_clip(string words, Func<AudioClip> make)
    {
        var clip = make();
        // The failure comes out of the read, also for the row whose rendering was begun earlier.
        var e = Assert.Throws<InvalidDataException>(() => clip.Samples);
        Assert.Contains(clip.Name, e.Message);
        Assert.Contains(words, e.Message);
    }
}
