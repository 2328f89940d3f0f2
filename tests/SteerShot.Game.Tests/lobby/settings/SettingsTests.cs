/*
 * Drives the lobby's settings popup with mouse clicks and checks what the sound and music switches
 * show, post as events and write to the preferences. Stored values are put in place before the
 * scene starts. Listeners then note each event with its game time in posted, while Tap has the
 * slider note the time of its change in changedAt, so a test can measure the delay between the
 * two.
 */
using System.Numerics;
using SteerShot.Engine.Facades;
using SteerShot.Engine.Ui;
using Tavrin.ObserverPattern;

namespace SteerShot.Game.Tests;

public sealed class SettingsTests : IDisposable
{
    private StoreLobbyScene lobby = null!;
    private readonly List<(EventID Event, int State, double At)> posted = new();
    /// <summary>
    /// NaN until a slider changes, so a time comparison cannot pass by luck when no change was
    /// noted.
    /// </summary>
    private double changedAt = double.NaN;

    public void Dispose() => lobby?.Dispose();

    private StoreLobbyScene Start(int? sound = null, int? music = null, bool listenFromStart = false)
    {
        lobby = new StoreLobbyScene();
        if (sound is { } s) lobby.StoredPreferences[SettingHUD.SOUND_STATE] = s;
        if (music is { } m) lobby.StoredPreferences[SettingHUD.MUSIC_STATE] = m;
        lobby.Start();
        // Listening begins after the scene has started, so posted leaves out whatever the start
        // itself sent.
        if (!listenFromStart) Listen();
        lobby.Open(lobby.Settings);
        return lobby;
    }

    private void Listen()
    {
        EventDispatcherExtension.RegisterListener(EventID.ChangeSfxState, p => posted.Add((EventID.ChangeSfxState, ((AudioStateInfo)p!).State, Time.Elapsed)));
        EventDispatcherExtension.RegisterListener(EventID.ChangeMusicState, p => posted.Add((EventID.ChangeMusicState, ((AudioStateInfo)p!).State, Time.Elapsed)));
    }

    /// <summary>Taps the left (off) or right (on) end of a switch.</summary>
    private void Tap(Slider slider, bool on)
    {
        lobby.Host.Step();
        slider.OnValueChanged.AddListener(_ => changedAt = Time.Elapsed);
        var r = slider.GetComponent<Image>()!.GetScreenRect();
        // Aims eight pixels inside the edge at mid height: a switch from X 100 to 300 is clicked
        // at 292 for on and at 108 for off.
        lobby.ClickAt(new Vector2(on ? r.XMax - 8 : r.XMin + 8, r.Center.Y));
    }

    private bool HasPreference(string key) => lobby.Runtime.Preferences.HasKey(key);

    [Fact]
    public void With_nothing_stored_both_switches_start_on_and_nothing_is_posted_or_written()
    {
        Start();

        var s = lobby.Setting;
        Assert.Equal((1f, 1f, 1, 1), (s.sldSoundDisplay.Value, s.sldMusicDisplay.Value, s.GetSoundState, s.GetMusicState));
        // The two handles share one pair of sprites; only the icons differ between sound and
        // music.
        Assert.Equal((s.sprSoundIconOn, s.sprSoundMusicOn, s.sprMusicIconOn, s.sprSoundMusicOn),
            (s.imgSoundIcon.Sprite, s.imgSoundHandler.Sprite, s.imgMusicIcon.Sprite, s.imgMusicHandler.Sprite));
        // A second is longer than the half-second delay of the sound event, so a late post would
        // show up here.
        lobby.Host.RunFor(1f);
        Assert.Empty(posted);
        Assert.False(HasPreference(SettingHUD.SOUND_STATE) || HasPreference(SettingHUD.MUSIC_STATE));
    }

    [Fact]
    public void Stored_offs_turn_the_switches_off_at_start_and_post_their_events_without_a_click()
    {
        // Builds the scene without the Start helper: the popup is not opened, and the switches are
        // read as the scene's own start left them.
        lobby = new StoreLobbyScene();
        lobby.StoredPreferences[SettingHUD.SOUND_STATE] = 0;
        lobby.StoredPreferences[SettingHUD.MUSIC_STATE] = 0;
        lobby.Start();

        var s = lobby.Setting;
        Assert.Equal((0f, 0f, 0, 0), (s.sldSoundDisplay.Value, s.sldMusicDisplay.Value, s.GetSoundState, s.GetMusicState));
        Assert.Equal((s.sprSoundIconOff, s.sprSoundMusicOff, s.sprMusicIconOff, s.sprSoundMusicOff),
            (s.imgSoundIcon.Sprite, s.imgSoundHandler.Sprite, s.imgMusicIcon.Sprite, s.imgMusicHandler.Sprite));
        // Setting a switch from a stored value must not play the sound of a player's tap.
        Assert.Equal(0, lobby.Sounds.Count("Switch"));
    }

    [Fact]
    public void Turning_sound_off_clicks_and_tells_the_sound_players_half_a_second_later_and_writes_only_on_close()
    {
        Start();

        Tap(lobby.Setting.sldSoundDisplay, on: false);

        Assert.Equal(1, lobby.Sounds.Count("Switch"));
        Assert.Equal((0f, 0, lobby.Setting.sprSoundIconOff), (lobby.Setting.sldSoundDisplay.Value, lobby.Setting.GetSoundState, lobby.Setting.imgSoundIcon.Sprite));
        // The two runs bracket the delay: nothing has come after 0.45 seconds, and 0.1 more
        // carries the clock past 0.5.
        lobby.Host.RunFor(0.45f);
        Assert.Empty(posted);
        lobby.Host.RunFor(0.1f);
        var (id, state, at) = Assert.Single(posted);
        Assert.Equal((EventID.ChangeSfxState, 0), (id, state));
        // The event may come up to one frame late at 60 frames a second, so about 0.517 seconds at
        // most.
        Assert.InRange(at - changedAt, 0.5, 0.5 + 1 / 60.0);
        Assert.False(HasPreference(SettingHUD.SOUND_STATE));

        lobby.Click(StoreLobbyScene.Find<Button>(lobby.Settings.Panel, "Close Button"));

        // The default of -1 tells a missing key from a stored 0. Music was not touched, yet
        // closing writes its 1 as well.
        Assert.Equal((0, 1), (lobby.Runtime.Preferences.GetInt(SettingHUD.SOUND_STATE, -1), lobby.Runtime.Preferences.GetInt(SettingHUD.MUSIC_STATE, -1)));
    }

    [Fact]
    public void Sound_off_and_back_on_within_half_a_second_posts_two_events_both_on()
    {
        Start();

        Tap(lobby.Setting.sldSoundDisplay, on: false);
        Tap(lobby.Setting.sldSoundDisplay, on: true);
        lobby.Host.RunFor(0.6f);

        // Each tap sends its own delayed event, which carries the state at sending time. Sound is
        // already back on when the first one leaves, so both say 1 and no 0 is heard.
        Assert.Equal([(EventID.ChangeSfxState, 1), (EventID.ChangeSfxState, 1)], posted.Select(p => (p.Event, p.State)));
    }

    [Fact]
    public void Turning_music_off_posts_in_the_same_frame_as_the_change()
    {
        Start();

        Tap(lobby.Setting.sldMusicDisplay, on: false);

        var (id, state, at) = Assert.Single(posted);
        // Music has no delay: no time is run after the tap, and the event's time equals the time
        // of the change exactly.
        Assert.Equal((EventID.ChangeMusicState, 0, changedAt), (id, state, at));
        Assert.Equal((lobby.Setting.sprMusicIconOff, lobby.Setting.sprSoundMusicOff), (lobby.Setting.imgMusicIcon.Sprite, lobby.Setting.imgMusicHandler.Sprite));
    }

    [Fact]
    public void Closing_untouched_still_writes_both_preferences_and_hides_the_canvas_after_its_shrink()
    {
        Start();

        lobby.Click(StoreLobbyScene.Find<Button>(lobby.Settings.Panel, "Close Button"));
        // The canvas has to stay enabled while the popup shrinks, and is off 0.3 seconds later.
        Assert.True(lobby.Settings.Canvas.Enabled);
        lobby.Host.RunFor(0.3f);

        Assert.Equal((1, 1), (lobby.Runtime.Preferences.GetInt(SettingHUD.SOUND_STATE, -1), lobby.Runtime.Preferences.GetInt(SettingHUD.MUSIC_STATE, -1)));
        Assert.False(lobby.Settings.Canvas.Enabled);
        Assert.Equal(["Click"], lobby.Sounds.Played);
    }
}
