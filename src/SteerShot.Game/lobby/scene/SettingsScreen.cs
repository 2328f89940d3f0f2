/*
 * Assembles the settings popup under the lobby root and wires it to SettingHUD, which does the
 * work while the game runs. Build takes the closed canvas, the panel and the close button from
 * LobbyPopup.Frame, gives the HUD its sprites, then calls Row once for sound and once for music.
 * The sprites have to be set before the rows, because each row is drawn with the HUD's "on"
 * pictures.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Ui;

/// <summary>
/// Builds the settings popup: a sound row and a music row, each an icon, a name and a two-state
/// slider used as a switch (0 off, 1 on, tap either side or drag the knob), and the controller.
/// Authored on, as a new player's switches are: only a stored "off" changes them at start.
/// </summary>
public static class SettingsScreen
{
    public const int SortOrder = 40;
    public static readonly Vector2 PanelSize = new(600, 440);

    public static LobbyPopup Build(Transform lobbyRoot)
    {
        var (canvas, panel, close) = LobbyPopup.Frame(lobbyRoot, "Settings", SortOrder, PanelSize, "SETTINGS");
        var hud = canvas.SceneObject.AddComponent<SettingHUD>();
        hud.cvsSetting = canvas;
        hud.imgSettingPopup = panel;
        hud.sfxComp = GameSounds.List(canvas.SceneObject, GameSounds.Effect(SettingHUD.SWITCH_CHANGE, 0.8f));
        close.OnClick.AddListener(hud.OnClickClose);

        hud.sprSoundMusicOn = ShopSprites.Knob(true);
        hud.sprSoundMusicOff = ShopSprites.Knob(false);
        hud.sprSoundIconOn = ShopSprites.SoundIcon(true);
        hud.sprSoundIconOff = ShopSprites.SoundIcon(false);
        hud.sprMusicIconOn = ShopSprites.MusicIcon(true);
        hud.sprMusicIconOff = ShopSprites.MusicIcon(false);

        hud.sldSoundDisplay = Row(panel.RectTransform, "Sound", new Vector2(0, 50), hud.sprSoundIconOn, hud.sprSoundMusicOn, out hud.imgSoundIcon, out hud.imgSoundHandler);
        // Attached after Row has set the slider to 1, so building the popup raises no change. The
        // value passed in is dropped because OnSoundStateChange reads the slider itself.
        hud.sldSoundDisplay.OnValueChanged.AddListener(_ => hud.OnSoundStateChange());
        hud.sldMusicDisplay = Row(panel.RectTransform, "Music", new Vector2(0, -80), hud.sprMusicIconOn, hud.sprSoundMusicOn, out hud.imgMusicIcon, out hud.imgMusicHandler);
        hud.sldMusicDisplay.OnValueChanged.AddListener(_ => hud.OnMusicStateChange());
        return new LobbyPopup(canvas, panel);
    }

    private static Slider Row(RectTransform panel, string name, Vector2 position, Sprite icon, Sprite knob, out Image iconImage, out Image handle)
    {
        var row = UiKit.Rect(panel, name + " Row", UiKit.Centre, UiKit.Centre, position, new Vector2(480, 100));
        iconImage = UiKit.Image(UiKit.Rect(row, name + " Icon", new Vector2(0, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(88, 88)), Color.White, icon);
        UiKit.Label(UiKit.Rect(row, name + " Name", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(110, 0), new Vector2(180, 60)), name.ToUpperInvariant(), 36, Color.White, alignment: TextAlignment.MiddleLeft);

        var track = UiKit.Rect(row, name + " Switch", new Vector2(1, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(150, 66));
        UiKit.Image(track, new Color(0.08f, 0.1f, 0.16f, 0.9f), GameSprites.Pill(150, 66), raycast: true);
        var slider = track.SceneObject.AddComponent<Slider>();
        // Whole numbers from 0 to 1 leave just two stops, so a drag ends on off or on, never
        // between.
        slider.MinValue = 0;
        slider.MaxValue = 1;
        slider.WholeNumbers = true;
        // At 66 less than the track's 150, the area is 84 wide and starts 33 in from each end. The
        // 58-wide knob, centred on either end of it, stays 4 inside the track.
        var area = UiKit.Stretch(track, "Slide Area");
        area.SizeDelta = new Vector2(-66, 0);
        var knobRect = UiKit.Rect(area, "Handle", new Vector2(1, 0.5f), UiKit.Centre, Vector2.Zero, new Vector2(58, 58));
        handle = UiKit.Image(knobRect, Color.White, knob);
        slider.HandleRect = knobRect;
        // On agrees with the "on" sprites passed in and with the default of 1 that
        // SettingHUD.Start uses when nothing is stored.
        slider.SetValueWithoutNotify(1);
        return slider;
    }
}
