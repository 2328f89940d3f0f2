/*
 * Checks SfxSystem, which turns a list of sound entries into audio sources on one speaker object
 * and plays, pauses or stops them by name. Each test builds entries, hands them to a new player,
 * then calls it or posts switch events through the dispatcher and reads the state of the entries'
 * sources. Preferences count only when the player is built; later changes to the switches arrive
 * as events. Playback positions advance only when the host is stepped.
 */
using SteerShot.Engine.Audio;
using SteerShot.Engine.Core;
using SteerShot.Engine.Facades;
using SteerShot.Engine.Headless;
using Tavrin.ObserverPattern;

namespace SteerShot.Game.Tests;

public sealed class SfxSystemTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets a host of
    /// its own, ready before the test body runs and disposed after it.
    /// </summary>
    private readonly HeadlessHost host = GameHosts.Empty();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The default 2 s never runs out in tests that step no time.
    /// </summary>
    private static Sfx Entry(string name, AudioType type, float length = 2f) =>
        new() { Name = name, Type = type, AudioFile = new AudioClip(name, length) };

    /// <summary>
    /// The entries share one speaker object, so their sources end up side by side on it.
    /// </summary>
    private static SfxComponent List(params Sfx[] entries) => new() { SFXObject = new SceneObject("speaker"), SfxList = [.. entries] };

    private static void Post(EventID id, int state) => EventDispatcherExtension.PostEvent(id, new AudioStateInfo(state));

    [Fact]
    public void Each_entry_gets_its_own_source_in_list_order_with_its_settings_and_nothing_plays()
    {
        var mixer = new AudioMixerGroup("Effects");
        // Settings differ between the two entries, so a value copied to the wrong source would
        // show.
        var click = new Sfx { Name = "Click", Type = AudioType.SFX, AudioFile = new AudioClip("click", 0.2f), Mixer = mixer, isLoop = false, Volume = 0.25f, Priority = 7, Pitch = -1.5f };
        var music = new Sfx { Name = "MusicBG", Type = AudioType.Music, AudioFile = new AudioClip("bg", 30f), isLoop = true, Volume = 0.75f, Priority = 200, Pitch = 2f };
        var comp = List(click, music);

        // The constructor does all the work under test, so the player itself is not kept.
        _ = new SfxSystem(comp);

        var sources = new List<AudioSource>();
        comp.SFXObject!.GetComponents(sources);
        // Compares order as well as content: the sources must have been added in the order of the
        // list.
        Assert.Equal([click.Source!, music.Source!], sources);
        Assert.Equal((click.AudioFile, mixer, false, 0.25f, 7, -1.5f),
            (sources[0].Clip, sources[0].OutputAudioMixerGroup, sources[0].Loop, sources[0].Volume, sources[0].Priority, sources[0].Pitch));
        Assert.Equal((music.AudioFile, (AudioMixerGroup?)null, true, 0.75f, 200, 2f),
            (sources[1].Clip, sources[1].OutputAudioMixerGroup, sources[1].Loop, sources[1].Volume, sources[1].Priority, sources[1].Pitch));
        Assert.All(sources, s => Assert.False(s.IsPlaying));
    }

    [Theory]
    [InlineData(null, null, true, true)] // no preferences stored: both switches on
    [InlineData(0, null, false, true)]
    [InlineData(null, 0, true, false)]
    [InlineData(0, 0, false, false)]
    [InlineData(5, 1, true, true)] // any value but 0 is on
    public void The_switches_are_read_from_the_preferences_when_the_player_is_built(int? sound, int? music, bool effectPlays, bool musicPlays)
    {
        // A null row leaves the key unset, which is different from storing 0. Both must happen
        // before the player is built.
        if (sound is { } s) Preferences.SetInt("SoundState", s);
        if (music is { } m) Preferences.SetInt("MusicState", m);
        var click = Entry("Click", AudioType.SFX);
        var bg = Entry("MusicBG", AudioType.Music);
        var other = Entry("Jingle", (AudioType)7);
        var player = new SfxSystem(List(click, bg, other));

        player.PlayAudio("Click");
        player.PlayAudio("MusicBG");
        player.PlayAudio("Jingle");

        Assert.Equal((effectPlays, musicPlays), (click.Source!.IsPlaying, bg.Source!.IsPlaying));
        Assert.True(other.Source!.IsPlaying); // a kind no switch governs always plays

        // Changing the preferences later changes nothing for a player already built.
        Preferences.SetInt("SoundState", 1);
        Preferences.SetInt("MusicState", 1);
        // Stopped first, so that IsPlaying below can only come from the new call. In the rows with
        // sound 0, the stored 1 must not let it play.
        click.Source.Stop();
        player.PlayAudio("Click");
        Assert.Equal(effectPlays, click.Source.IsPlaying);
    }

    [Theory]
    [InlineData(EventID.ChangeSfxState, AudioType.SFX)]
    [InlineData(EventID.ChangeMusicState, AudioType.Music)]
    public void Switching_off_cuts_only_what_plays_of_that_kind_and_switching_on_resumes_nothing(EventID id, AudioType kind)
    {
        var otherKind = kind == AudioType.SFX ? AudioType.Music : AudioType.SFX;
        var playing = Entry("playing", kind);
        var paused = Entry("paused", kind);
        var other = Entry("other", otherKind);
        var player = new SfxSystem(List(playing, paused, other));
        player.PlayAudio("playing");
        player.PlayAudio("paused");
        // Leaves one entry of the switched kind paused, to show that switching off passes it by.
        player.PauseAudio("paused");
        player.PlayAudio("other");

        Post(id, 0);

        Assert.False(playing.Source!.IsPlaying);
        Assert.True(paused.Source!.IsPaused); // only what plays at this moment is stopped
        Assert.True(other.Source!.IsPlaying);
        player.PlayAudio("playing");
        Assert.False(playing.Source.IsPlaying); // dropped, not remembered

        Post(id, 1);
        Assert.False(playing.Source.IsPlaying);
        player.PlayAudio("playing");
        Assert.True(playing.Source.IsPlaying);
        // The posted 1 turned one switch back on, and the other kept its default of on throughout.
        Assert.Equal((1, 1), (player.SfxState, player.MusicState));
    }

    [Fact]
    public void Playing_an_entry_again_restarts_it_instead_of_overlapping()
    {
        var click = Entry("Click", AudioType.SFX, length: 0.5f);
        var player = new SfxSystem(List(click));
        player.PlayAudio("Click");
        host.Step(0.25f);
        // Now 0.375 s into a clip of 0.5 s.
        host.Step(0.125f);

        player.PlayAudio("Click");
        Assert.Equal(0f, click.Source!.Time);
        // That makes 0.625 s since the first play but only 0.25 s since the second.
        host.Step(0.25f); // past the end of the first play, not of the second
        Assert.True(click.Source.IsPlaying);
        // The second play reaches exactly 0.5 s here, and a clip that does not loop ends at its
        // length.
        host.Step(0.25f);
        Assert.False(click.Source.IsPlaying);
    }

    [Fact]
    public void Of_two_entries_with_one_name_only_the_first_is_played_paused_and_stopped()
    {
        var first = Entry("Click", AudioType.SFX);
        var second = Entry("Click", AudioType.SFX);
        var player = new SfxSystem(List(first, second));

        player.PlayAudio("Click");
        Assert.Equal((true, false), (first.Source!.IsPlaying, second.Source!.IsPlaying));
        player.PauseAudio("Click");
        Assert.True(first.Source.IsPaused);
        // Started past the player, so that StopAudio would have something to stop by mistake.
        second.Source.Play();
        player.StopAudio("Click");
        Assert.Equal((false, false, true), (first.Source.IsPlaying, first.Source.IsPaused, second.Source.IsPlaying));
    }

    [Fact]
    public void Names_match_exactly_and_a_missing_name_does_nothing()
    {
        var click = Entry("Click", AudioType.SFX);
        var player = new SfxSystem(List(click));

        // Differs from the entry only in case, and the next name only in a trailing space.
        player.PlayAudio("click");
        player.PlayAudio("Click ");
        player.StopAudio("Nothing");
        player.PauseAudio("Nothing");
        Assert.False(click.Source!.IsPlaying);

        // Shows the entry was playable all along, so the silence above came from the names.
        player.PlayAudio("Click");
        player.StopAudio("click");
        Assert.True(click.Source.IsPlaying);
    }

    [Fact]
    public void StopAudio_stops_even_while_the_switch_is_off()
    {
        var bg = Entry("MusicBG", AudioType.Music);
        var player = new SfxSystem(List(bg));
        player.PlayAudio("MusicBG");
        // Paused first because the switch stops only what is playing, which leaves the pause for
        // StopAudio to clear.
        player.PauseAudio("MusicBG");
        Post(EventID.ChangeMusicState, 0);

        player.StopAudio("MusicBG");

        // This is the telling check: a paused source already counts as not playing.
        Assert.False(bg.Source!.IsPaused);
        Assert.False(bg.Source.IsPlaying);
    }
}
