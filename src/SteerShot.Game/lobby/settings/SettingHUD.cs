using SteerShot.Engine.Core;
using SteerShot.Engine.Facades;
using SteerShot.Engine.Tweening;
using SteerShot.Engine.Ui;
using Tavrin.ObserverPattern;
using Tavrin.Utilities;

/// <summary>
/// The settings popup: two sliders used as on/off switches for sound and music. Music switches
/// at once; sound 0.5 s later, so the switch's own click is still heard when sound goes off.
/// The states reach the preferences only when the popup closes.
/// </summary>
public class SettingHUD : BaseSingleton<SettingHUD>
{
    public const string SOUND_STATE = "SoundState";
    public const string MUSIC_STATE = "MusicState";
    public const string SWITCH_CHANGE = "Switch";

    /// <summary>How long the sound switch waits before telling the scene's sound players.</summary>
    public const float SFX_EVENT_DELAY = 0.5f;

    [NotCloned] private SfxSystem? _SfxSystem;

    public SfxComponent sfxComp = new();
    public Canvas cvsSetting = null!;
    public Sprite sprSoundMusicOn = null!;
    public Sprite sprSoundMusicOff = null!;
    public Sprite sprSoundIconOn = null!;
    public Sprite sprSoundIconOff = null!;
    public Sprite sprMusicIconOn = null!;
    public Sprite sprMusicIconOff = null!;
    public Image imgSoundIcon = null!;
    public Image imgMusicIcon = null!;
    public Image imgSoundHandler = null!;
    public Image imgMusicHandler = null!;
    public Image imgSettingPopup = null!;
    public Slider sldSoundDisplay = null!;
    public Slider sldMusicDisplay = null!;

    [NotCloned] private int SoundState;
    [NotCloned] private int MusicState;

    public int GetSoundState => SoundState;
    public int GetMusicState => MusicState;

    protected override void Start()
    {
        SoundState = Preferences.GetInt(SOUND_STATE, 1);
        MusicState = Preferences.GetInt(MUSIC_STATE, 1);
        sldSoundDisplay.Value = SoundState;
        sldMusicDisplay.Value = MusicState;
        _SfxSystem = new SfxSystem(sfxComp);
    }

    public void OnSoundStateChange()
    {
        SoundState = ShowSwitch(sldSoundDisplay, imgSoundIcon, imgSoundHandler, sprSoundIconOn, sprSoundIconOff);
        // The state is read when the wait ends, so a quick off-and-on posts "on" twice.
        RunAfter(SFX_EVENT_DELAY, () => this.PostEvent(EventID.ChangeSfxState, new AudioStateInfo(SoundState)));
    }

    public void OnMusicStateChange()
    {
        MusicState = ShowSwitch(sldMusicDisplay, imgMusicIcon, imgMusicHandler, sprMusicIconOn, sprMusicIconOff);
        this.PostEvent(EventID.ChangeMusicState, new AudioStateInfo(MusicState));
    }

    /// <summary>
    /// A switch's click, icon and handle for its slider's value; returns its state, 1 on or 0 off.
    /// Only a value above 0 is on, so a negative or not-a-number value reads as off.
    /// </summary>
    private int ShowSwitch(Slider slider, Image icon, Image handle, Sprite iconOn, Sprite iconOff)
    {
        _SfxSystem?.PlayAudio(SWITCH_CHANGE);
        var on = slider.Value > 0;
        icon.Sprite = on ? iconOn : iconOff;
        handle.Sprite = on ? sprSoundMusicOn : sprSoundMusicOff;
        return on ? 1 : 0;
    }

    public void OnClickClose()
    {
        LobbyMainHUD.Instance?.PlayClickSound();
        Preferences.SetInt(SOUND_STATE, SoundState);
        Preferences.SetInt(MUSIC_STATE, MusicState);
        imgSettingPopup.RectTransform.TweenScale(0.01f, 0.3f).SetEase(Ease.InBack).OnComplete(OnPopupScaleComplete);
    }

    public void OnPopupScaleComplete() => cvsSetting.Enabled = false;
}
