/*
 * Checks AudioSource from two sides: its own state, such as IsPlaying and Time, and the requests
 * that reach a RecordingBackend. Run builds a host with one object, installs the backend and then
 * adds one source for each clip. Clip time moves with the host's steps, so the tests choose frame
 * lengths and work out the expected times from them. The order of backend.Calls is part of what is
 * checked, as it shows which requests are sent, held back or left out around pauses, restarts and
 * hiding.
 */
using SteerShot.Engine.Audio;
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;

namespace SteerShot.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Made from a name and a length without samples; the expected times in the tests rest on these
    /// lengths of 1 s and 4 s.
    /// </summary>
    private static readonly AudioClip Click = new("Click", 1f);
    private static readonly AudioClip Music = new("MusicBG", 4f);

    /// <summary>A sound player's object with one source per clip, added at run time as the game's sound lists do.</summary>
    private static (HeadlessHost Host, RecordingBackend Backend, AudioSource[] Sources) Run(params AudioClip[] clips)
    {
        var backend = new RecordingBackend();
        var sources = new AudioSource[clips.Length];
        var host = Hosts.Run(scene => _ = new SceneObject("SFX Object"));
        // Installed before any source exists, so the record holds their requests from the first
        // one on.
        host.Runtime.Audio.Backend = backend;
        var obj = host.Runtime.Scenes.ActiveScene.Find("SFX Object")!;
        for (var i = 0; i < clips.Length; i++)
        {
            sources[i] = obj.AddComponent<AudioSource>();
            sources[i].Clip = clips[i];
        }
        return (host, backend, sources);
    }

    [Fact]
    public void Play_starts_from_the_beginning_restarts_a_playing_source_and_stop_ends_it()
    {
        var (host, backend, sources) = Run(Click);
        using var _ = host;
        var click = sources[0];
        click.Play();
        Assert.True(click.IsPlaying);
        host.Steps(5, 0.1f);
        Assert.Equal(0.5f, click.Time, 4);

        // A restart sends a stop before the new play, which is why the record below reads play,
        // stop, play, stop.
        click.Play();
        Assert.True(click.IsPlaying);
        Assert.Equal(0, click.Time);
        host.Step(0.1f);
        click.Stop();
        Assert.False(click.IsPlaying);
        Assert.Equal(0, click.Time);
        Assert.Equal(["play:Click", "stop:Click", "play:Click", "stop:Click"], backend.Calls);
        // The source stays listed after it has stopped, so the list does not depend on playing.
        SameItems.Assert(host.Runtime.Audio.Sources, click);
    }

    /// <summary>
    /// The 1 s clip lasts 1 / |pitch| seconds: -2 takes as long as 2, and 9 is held to 3, which
    /// gives 1/3 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0f)]
    [InlineData(2f, 0.5f)]
    [InlineData(-2f, 0.5f)]
    [InlineData(0.5f, 2.0f)]
    [InlineData(9f, 1f / 3f)]
    public void A_clip_ends_after_its_length_over_the_size_of_its_pitch(float pitch, float seconds)
    {
        var (host, backend, sources) = Run(Click);
        using var _ = host;
        var click = sources[0];
        click.Pitch = pitch;
        click.Play();
        const float frame = 1f / 120f;
        // For 0.5 s this is 60 frames: the clip must still play after 59 and have ended after 61,
        // which leaves a frame of room for rounding.
        var frames = (int)MathF.Round(seconds / frame);
        host.Steps(frames - 1, frame);
        Assert.True(click.IsPlaying, $"still playing a frame before {seconds} s");
        host.Steps(2, frame);
        Assert.False(click.IsPlaying);
        Assert.Equal("stop:Click", backend.Calls[^1]);
    }

    [Fact]
    public void A_pitch_of_zero_holds_the_clip_still_and_a_looping_clip_wraps()
    {
        var (host, _, sources) = Run(Click, Music);
        using var h = host;
        var (held, music) = (sources[0], sources[1]);
        held.Pitch = 0;
        music.Loop = true;
        held.Play();
        music.Play();
        // At pitch 0 the time never advances, so the 1 s clip is still at its start after ten
        // seconds and has not ended.
        host.Steps(50, 0.2f);
        Assert.True(held.IsPlaying);
        Assert.Equal(0, held.Time);
        Assert.True(music.IsPlaying);
        Assert.Equal(2f, music.Time, 3); // 10 s into a 4 s loop
    }

    /// <summary>
    /// The rows lie above, below and inside the ranges: volume 0 to 1, pitch -3 to 3, priority 0 to
    /// 256.
    /// </summary>
    [Theory]
    [InlineData(1.5f, -4f, 300, 1f, -3f, 256)]
    [InlineData(-0.5f, 7f, -5, 0f, 3f, 0)]
    [InlineData(0.3f, -1.25f, 64, 0.3f, -1.25f, 64)]
    public void Volume_pitch_and_priority_are_kept_within_their_ranges(float volume, float pitch, int priority, float keptVolume, float keptPitch, int keptPriority)
    {
        // A template is enough, with no host or steps, because the values are limited as soon as
        // they are set.
        var source = SceneObject.CreateTemplate("t").AddComponent<AudioSource>();
        source.Volume = volume;
        source.Pitch = pitch;
        source.Priority = priority;
        Assert.Equal((keptVolume, keptPitch, keptPriority), (source.Volume, source.Pitch, source.Priority));
    }

    [Fact]
    public void Pause_holds_the_time_and_is_not_playing_until_unpaused()
    {
        var (host, backend, sources) = Run(Music);
        using var _ = host;
        var music = sources[0];
        music.Pause();
        Assert.False(music.IsPaused); // nothing to pause before a play
        music.Play();
        host.Step(1f);
        music.Pause();
        Assert.False(music.IsPlaying);
        // Ten seconds pass without counting: the time stays at 1 s, and one more second after
        // UnPause makes it 2 s.
        host.Steps(10, 1f);
        Assert.Equal(1f, music.Time, 4);
        music.UnPause();
        Assert.True(music.IsPlaying);
        host.Step(1f);
        Assert.Equal(2f, music.Time, 4);
        Assert.Equal(["play:MusicBG", "pause:MusicBG", "resume:MusicBG"], backend.Calls);
    }

    [Fact]
    public void The_global_pause_freezes_time_and_a_play_made_during_it_starts_when_it_lifts()
    {
        var (host, backend, sources) = Run(Music, Click);
        using var _ = host;
        var (music, click) = (sources[0], sources[1]);
        var audio = host.Runtime.Audio;
        music.Play();
        host.Step(1f);

        audio.Paused = true;
        click.Play();
        host.Steps(5, 1f);
        // Unlike a source's own Pause, the global pause leaves IsPlaying true, even for the click
        // that the backend has not heard of yet.
        Assert.True(music.IsPlaying && click.IsPlaying);
        Assert.Equal((1f, 0f), (music.Time, click.Time));
        Assert.Equal(["play:MusicBG", "pause:MusicBG"], backend.Calls);

        // Lifting the pause sends the held requests at once, without a step: a resume for the
        // music that had begun, and a first play for the click.
        audio.Paused = false;
        Assert.Equal(["play:MusicBG", "pause:MusicBG", "resume:MusicBG", "play:Click"], backend.Calls);
        host.Step(0.5f);
        Assert.Equal((1.5f, 0.5f), (music.Time, click.Time));
    }

    [Fact]
    public void Sources_paused_stopped_or_replayed_during_the_global_pause_come_back_as_left()
    {
        var (host, backend, sources) = Run(Music, Click, Music);
        using var _ = host;
        var (paused, stopped, replayed) = (sources[0], sources[1], sources[2]);
        paused.Play();
        stopped.Play();
        replayed.Play();
        host.Step(0.5f);
        host.Runtime.Audio.Paused = true;
        // Drops the plays and the global pause, so the record shows just what the three changes
        // below lead to.
        backend.Calls.Clear();

        // The backend already holds this source paused, so no request follows. Its own pause also
        // keeps it from being resumed when the global one lifts.
        paused.Pause();
        stopped.Stop();
        // A replay during the pause leads to a stop and a play from 0 in place of a resume. The
        // MusicBG entries below are this source's, not those of the paused one with the same clip.
        replayed.Play();
        host.Runtime.Audio.Paused = false;
        Assert.Equal(["stop:Click", "stop:MusicBG", "play:MusicBG"], backend.Calls);
        Assert.Equal((false, true, false), (paused.IsPlaying, paused.IsPaused, stopped.IsPlaying));
        Assert.Equal(0, replayed.Time);

        // The source's own pause outlived the global one and kept its 0.5 s.
        paused.UnPause();
        Assert.Equal("resume:MusicBG", backend.Calls[^1]);
        Assert.Equal(0.5f, paused.Time, 4);
    }

    [Fact]
    public void Hiding_disabling_or_destroying_stops_sources_and_a_hidden_source_does_not_play()
    {
        var (host, backend, sources) = Run(Click, Music);
        using var _ = host;
        var (click, music) = (sources[0], sources[1]);
        var obj = click.SceneObject;
        click.Play();
        music.Play();
        obj.SetActive(false);
        Assert.False(click.IsPlaying || music.IsPlaying);
        Assert.Empty(host.Runtime.Audio.Sources);
        // Play on a hidden source is ignored, and the record below has no entry for it.
        click.Play();
        Assert.False(click.IsPlaying);

        // Showing the object does not bring the sounds back; each play in the record below matches
        // a Play call made while it was shown.
        obj.SetActive(true);
        click.Play();
        click.Enabled = false;
        Assert.False(click.IsPlaying);

        music.Play();
        // This takes effect at once, so the source is stopped and off the list without a step or
        // an end of frame.
        SceneObject.DestroyImmediate(obj);
        Assert.False(music.IsPlaying);
        Assert.Empty(host.Runtime.Audio.Sources);
        Assert.Equal(["play:Click", "play:MusicBG", "stop:Click", "stop:MusicBG", "play:Click", "stop:Click", "play:MusicBG", "stop:MusicBG"], backend.Calls);
    }

    [Fact]
    public void A_source_without_a_clip_stays_silent_and_a_new_clip_stops_the_old_sound()
    {
        var (host, backend, sources) = Run(Click);
        using var _ = host;
        var source = sources[0];
        source.Play();
        // The backend is told before the clip is swapped: the recorder reads the source's clip
        // during the call, and the entry is "stop:Click", not "stop:MusicBG".
        source.Clip = Music;
        Assert.False(source.IsPlaying);
        source.Clip = null;
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Equal(["play:Click", "stop:Click"], backend.Calls);
    }

    [Fact]
    public void Copies_share_the_clip_and_output_but_play_on_their_own()
    {
        var effects = new AudioMixerGroup("SFX");
        var template = SceneObject.CreateTemplate("projectile");
        var authored = template.AddComponent<AudioSource>();
        authored.Clip = Click;
        authored.OutputAudioMixerGroup = effects;
        authored.Loop = true;
        authored.Volume = 0.4f;
        using var host = Hosts.Run(_ => { });
        var a = SceneObject.Instantiate(template).GetComponent<AudioSource>()!;
        var b = SceneObject.Instantiate(template).GetComponent<AudioSource>()!;
        // The clip and the mixer group are the same objects as the template's, while loop and
        // volume are copied values.
        Assert.Same(Click, b.Clip);
        Assert.Same(effects, b.OutputAudioMixerGroup);
        Assert.Equal((true, 0.4f), (b.Loop, b.Volume));
        a.Play();
        host.Step(0.25f);
        Assert.Equal((true, false), (a.IsPlaying, b.IsPlaying));
    }

    [Fact]
    public void A_clip_made_from_samples_knows_its_length_and_bad_clips_are_refused()
    {
        // 22050 samples at 44100 a second last 0.5 s.
        var clip = AudioClip.FromSamples("Shoot", new float[22050], 44100);
        Assert.Equal(0.5f, clip.Length);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("x", -1f));
        // NaN makes every ordering comparison false, so a plain "length < 0" check would let it
        // through.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("x", float.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.FromSamples("x", [], 0));
    }
}
