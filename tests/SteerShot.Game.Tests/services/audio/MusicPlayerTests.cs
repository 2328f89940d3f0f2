/*
 * Runs the lobby and global music players as scene components and checks when their sources play.
 * Scenes are filled in the callback given to GameHosts.Run or by hand on an empty host, each
 * player gets a one-entry list from MusicList, and a stepped frame lets it start. The tests then
 * read the AudioSource attached to that entry, after posting a switch event where the case needs
 * one.
 */
using SteerShot.Engine.Audio;
using SteerShot.Engine.Core;
using SteerShot.Engine.Facades;
using Tavrin.ObserverPattern;

namespace SteerShot.Game.Tests;

public class MusicPlayerTests
{
    /// <summary>
    /// Source is left unset for the player to fill in. The clip is looping and 60 s long, so it
    /// cannot run out during a test.
    /// </summary>
    private static SfxComponent MusicList(SceneObject holder, string name) => new()
    {
        SFXObject = holder,
        SfxList = [new Sfx { Name = name, Type = AudioType.Music, AudioFile = new AudioClip(name, 60f), isLoop = true }],
    };

    /// <summary>
    /// Usable only once the player has built its sources; before that Source is null and reading
    /// from the result throws.
    /// </summary>
    private static AudioSource SourceOf(SfxComponent comp) => comp.SfxList[0].Source!;

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)] // on for the switch, but only exactly 1 restarts the lobby's music
    public void Music_off_stops_the_lobby_music_and_on_restarts_it_from_the_beginning_while_main_music_stays_stopped(int onValue, bool lobbyRestarts)
    {
        LobbyAudio lobby = null!;
        GlobalGameAudio global = null!;
        using var host = GameHosts.Run(_ =>
        {
            var lobbyObject = new SceneObject("lobby audio");
            lobby = lobbyObject.AddComponent<LobbyAudio>();
            // Setting the list after AddComponent is early enough, because the sources are built
            // from it later.
            lobby.sfxComp = MusicList(lobbyObject, "MusicBG");
            var globalObject = new SceneObject("global audio");
            global = globalObject.AddComponent<GlobalGameAudio>();
            global.sfxComp = MusicList(globalObject, "MainMusic");
        });
        host.Step(0.5f);
        Assert.True(SourceOf(lobby.sfxComp).IsPlaying);
        Assert.True(SourceOf(global.sfxComp).IsPlaying);
        // Moves playback further from zero, so that a Time of 0 below means a restart and not a
        // resume.
        host.Step(0.5f);

        EventDispatcherExtension.PostEvent(EventID.ChangeMusicState, new AudioStateInfo(0));
        Assert.False(SourceOf(lobby.sfxComp).IsPlaying);
        Assert.False(SourceOf(global.sfxComp).IsPlaying);

        EventDispatcherExtension.PostEvent(EventID.ChangeMusicState, new AudioStateInfo(onValue));
        Assert.Equal(lobbyRestarts, SourceOf(lobby.sfxComp).IsPlaying);
        // Holds for both rows: with 1 the music has just restarted, with 2 it is still stopped at
        // the beginning.
        Assert.Equal(0f, SourceOf(lobby.sfxComp).Time);
        Assert.False(SourceOf(global.sfxComp).IsPlaying);
    }

    [Fact]
    public void With_music_off_in_the_preferences_neither_music_player_starts()
    {
        LobbyAudio lobby = null!;
        GlobalGameAudio global = null!;
        using var host = GameHosts.Run(_ =>
        {
            // Stored before the players are added, so they find the switch off when they start.
            Preferences.SetInt("MusicState", 0);
            var holder = new SceneObject("audio");
            lobby = holder.AddComponent<LobbyAudio>();
            lobby.sfxComp = MusicList(holder, "MusicBG");
            global = holder.AddComponent<GlobalGameAudio>();
            global.sfxComp = MusicList(holder, "MainMusic");
        });
        host.Step();

        // The sources must exist for this to pass: the players build them even with music off and
        // only skip playing.
        Assert.False(SourceOf(lobby.sfxComp).IsPlaying);
        Assert.False(SourceOf(global.sfxComp).IsPlaying);
    }

    [Fact]
    public void A_duplicate_lobby_music_player_builds_no_sources_and_plays_nothing()
    {
        LobbyAudio first = null!, second = null!;
        using var host = GameHosts.Run(_ =>
        {
            var a = new SceneObject("first");
            first = a.AddComponent<LobbyAudio>();
            first.sfxComp = MusicList(a, "MusicBG");
            var b = new SceneObject("second");
            second = b.AddComponent<LobbyAudio>();
            second.sfxComp = MusicList(b, "MusicBG");
        });
        host.Step();

        Assert.Same(first, LobbyAudio.Instance);
        Assert.True(SourceOf(first.sfxComp).IsPlaying);
        // Reads the entry directly, since null is the expected result for a duplicate that stopped
        // before building anything.
        Assert.Null(second.sfxComp.SfxList[0].Source);
        Assert.False(second.IsAlive());
    }

    [Fact]
    public void A_copy_of_a_music_player_template_plays_on_sources_of_its_own_object()
    {
        using var host = GameHosts.Empty();
        var template = SceneObject.CreateTemplate("lobby audio");
        var authored = template.AddComponent<LobbyAudio>();
        authored.sfxComp = MusicList(template, "MusicBG");

        var copy = SceneObject.Instantiate(template).GetComponent<LobbyAudio>()!;
        host.Step();

        // MusicList pointed SFXObject at the template, so the reference must have been redirected
        // to the copy when it was instantiated.
        Assert.Same(copy.SceneObject, copy.sfxComp.SFXObject);
        Assert.Same(copy.SceneObject.GetComponent<AudioSource>(), SourceOf(copy.sfxComp));
        Assert.True(SourceOf(copy.sfxComp).IsPlaying);
        // The copy has list entries of its own; with shared ones, its source would show up here.
        Assert.Null(authored.sfxComp.SfxList[0].Source);
        Assert.Null(template.GetComponent<AudioSource>());
    }
}
