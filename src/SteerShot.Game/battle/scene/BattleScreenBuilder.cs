/*
 * Assembles the battle UI in code and wires it to one GameplayHUD, which is both the store for the
 * widgets and the receiver of the button clicks. Build makes the canvases from back to front, adds
 * the HUD component, then fills its fields, using Badge for the two corner panels and BuildResult
 * for the popup. The HUD has to exist before any of that, since labels, buttons and listeners are
 * all attached to it. The doors come last from SlideDoors, and the widgets the bindings need are
 * returned together in a BattleScreen.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Ui;

/// <summary>
/// Builds a stage's screens: the layer of enemy hit bars, the battle screen (score, round,
/// countdown, start button, result popup) and the slide doors on top of everything.
/// Everything is anchored to a screen edge or the centre, so it holds at any window size.
/// </summary>
public static class BattleScreenBuilder
{
    public static readonly Color Ink = new(0.08f, 0.1f, 0.16f, 0.72f);

    public static BattleScreen Build(StageDefinition stage)
    {
        // Bars draw under the battle screen, scaled as it is, so that they keep their size beside
        // the arena in every window; a bar is still placed by its screen point in pixels.
        var bars = UiKit.Canvas("Enemy Bars", sortOrder: 0);
        bars.SceneObject.AddComponent<EnemyParentHUD>();

        var hudCanvas = UiKit.Canvas("Battle Screen", sortOrder: 10);
        var root = hudCanvas.Transform;
        var hud = hudCanvas.SceneObject.AddComponent<GameplayHUD>();
        // The popup delay is the stage's own setting; apart from it, this method reads only the
        // stage's number, title and look.
        hud.popupTimerComp.ShowPopupAfterTime = stage.ShowPopupAfterTime;
        hud.sfxComp = GameSounds.List(hudCanvas.SceneObject,
            GameSounds.Effect(GameplayHUD.CLICK, 0.7f), GameSounds.Effect(GameplayHUD.WIN, 0.9f), GameSounds.Effect(GameplayHUD.LOSE, 0.9f));

        hud.txtScore = Badge(root, "Score", UiKit.TopLeft, new Vector2(24, -20), "Score: 0", TextAlignment.MiddleLeft);
        hud.txtRound = Badge(root, "Round", UiKit.TopRight, new Vector2(-24, -20), "Round: 1", TextAlignment.MiddleRight);
        var title = UiKit.Rect(root, "Stage Title", UiKit.TopCentre, UiKit.TopCentre, new Vector2(0, -24), new Vector2(520, 40));
        UiKit.Label(title, $"Stage {stage.Number}  ·  {stage.Title}", 26, new Color(1, 1, 1, 0.92f));

        // The shadow copies the countdown's size and font size but sits 5 units right and 5 down:
        // (5, 85) against (0, 90). Moving or resizing one means changing the other to match.
        var shadowRect = UiKit.Rect(root, "Countdown Shadow", UiKit.Centre, UiKit.Centre, new Vector2(5, 85), new Vector2(300, 200));
        var shadow = UiKit.Label(shadowRect, "3", 150, new Color(0.1f, 0.08f, 0.05f, 0.75f));
        shadow.Enabled = false;
        var timer = UiKit.Rect(root, "Countdown", UiKit.Centre, UiKit.Centre, new Vector2(0, 90), new Vector2(300, 200));
        hud.txtStartRoundTimer = UiKit.Label(timer, "3", 150, Palette.Gold);
        hud.txtStartRoundTimer.Enabled = false;
        // The link is made here because the source label does not exist yet when the shadow is
        // created. Both labels start disabled, so no "3" shows on the idle screen.
        shadowRect.SceneObject.AddComponent<TextShadow>().Source = hud.txtStartRoundTimer;

        // The grid is empty until the first round starts, so the start button can sit in its middle.
        hud.btnStartGame = UiKit.Button(root, "Start Button", "START", Palette.Go, UiKit.Centre, UiKit.Centre, new Vector2(0, 40), new Vector2(340, 104), 50);
        hud.btnStartGame.OnClick.AddListener(hud.OnClickStartGame);
        var hint = UiKit.Rect(root, "Controls Hint", UiKit.BottomCentre, UiKit.BottomCentre, new Vector2(0, 10), new Vector2(900, 30));
        UiKit.Label(hint, "W A S D  turn and steer    ·    Right mouse button  fire", 20, new Color(1, 1, 1, 0.85f), bold: false);

        var result = BuildResult(hud, root);
        var (scaler, left, right) = SlideDoors.Build<GameplaySceneTransitionHUD>(stage.Look);
        return new BattleScreen { Hud = hud, DoorScaler = scaler, DoorLeft = left, DoorRight = right, Result = result };
    }

    /// <summary>
    /// The corner is passed as both anchor and pivot, so the position is the gap between matching
    /// corners. It must point inward: (24, -20) at the top left, (-24, -20) at the top right.
    /// </summary>
    private static Label Badge(Transform root, string name, Vector2 corner, Vector2 position, string text, TextAlignment alignment)
    {
        var badge = UiKit.Rect(root, name + " Badge", corner, corner, position, new Vector2(260, 64));
        UiKit.Image(badge, Ink, GameSprites.Pill(260, 64));
        var inner = UiKit.Stretch(badge, name + " Text", 0);
        // The text area stretches with the badge but is 48 narrower, 260 - 48 = 212, which keeps
        // the text off the pill's rounded ends.
        inner.SizeDelta = new Vector2(-48, 0);
        return UiKit.Label(inner, text, 32, Color.White, alignment: alignment);
    }

    private static Canvas BuildResult(GameplayHUD hud, Transform root)
    {
        // Parented to the battle screen but given sort order 20, above that screen's 10. It starts
        // disabled, and the HUD holds the same canvas that is returned.
        var popup = UiKit.Canvas("Result Popup", sortOrder: 20, parent: root);
        popup.Enabled = false;
        hud.ResultUI = popup;
        var shade = UiKit.Stretch(popup.Transform, "Shade");
        // The shade takes pointer hits across the whole canvas, so clicks beside the panel do not
        // reach the widgets behind it.
        UiKit.Image(shade, new Color(0, 0, 0, 0.5f), raycast: true);

        var panel = UiKit.Rect(popup.Transform, "Panel", UiKit.Centre, UiKit.Centre, new Vector2(0, 0), new Vector2(560, 400));
        UiKit.Image(panel, new Color(0.16f, 0.2f, 0.32f, 0.96f), GameSprites.Panel(560, 400, 28));
        // Anchored to the panel's top edge by its own centre, the ribbon straddles that edge: 40
        // units above it and 52 below.
        var ribbon = UiKit.Rect(panel, "Ribbon", UiKit.TopCentre, UiKit.Centre, new Vector2(0, -6), new Vector2(420, 92));
        UiKit.Image(ribbon, new Color(0.24f, 0.3f, 0.48f), GameSprites.Pill(420, 92));
        // Both titles fill the same ribbon, so only one may be enabled at a time; the winning one
        // is the starting choice.
        hud.txtWinResultTitle = UiKit.Label(UiKit.Stretch(ribbon, "Win Title"), "VICTORY!", 56, Palette.Gold);
        hud.txtLoseResultTitle = UiKit.Label(UiKit.Stretch(ribbon, "Lose Title"), "DEFEATED", 56, new Color(1f, 0.42f, 0.38f));
        hud.txtLoseResultTitle.Enabled = false;

        var earned = UiKit.Rect(panel, "Earned", UiKit.Centre, UiKit.Centre, new Vector2(0, 80), new Vector2(400, 30));
        UiKit.Label(earned, "Coins this round", 24, new Color(1, 1, 1, 0.8f), bold: false);
        var coins = UiKit.Rect(panel, "Coins", UiKit.Centre, UiKit.Centre, new Vector2(0, 20), new Vector2(250, 76));
        // Icon and text are measured from the row's left edge: the icon covers 20 to 84 and the
        // text 96 to 246, inside the row's 250.
        UiKit.Image(UiKit.Rect(coins, "Coin Icon", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(64, 64)), Color.White, GameSprites.Coin);
        var amount = UiKit.Rect(coins, "Coin Text", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(96, 0), new Vector2(150, 76));
        hud.txtRoundCoinClaim = UiKit.Label(amount, "+0", 60, Palette.Gold, alignment: TextAlignment.MiddleLeft);

        // This button spans x -170 to 170, across the space of Retry (-240 to -10) and Exit (10 to
        // 240), so it cannot be shown together with those two.
        hud.btnNextRound = UiKit.Button(panel, "Next Round Button", "NEXT ROUND", Palette.Go, UiKit.BottomCentre, UiKit.BottomCentre, new Vector2(0, 40), new Vector2(340, 86), 36);
        hud.btnNextRound.OnClick.AddListener(hud.OnClickNextRound);
        hud.btnRetry = UiKit.Button(panel, "Retry Button", "RETRY", Palette.Warn, UiKit.BottomCentre, UiKit.BottomCentre, new Vector2(-125, 40), new Vector2(230, 86), 34);
        hud.btnRetry.OnClick.AddListener(hud.OnClickRetry);
        // Being a child of the Retry button, the note moves with it. Its top hangs 4 units below
        // the button's bottom edge.
        var adNote = UiKit.Rect(hud.btnRetry.Transform, "Advert Note", UiKit.BottomCentre, UiKit.TopCentre, new Vector2(0, -4), new Vector2(230, 24));
        UiKit.Label(adNote, "watch an advert", 17, new Color(1, 1, 1, 0.75f), bold: false);
        hud.btnExit = UiKit.Button(panel, "Exit Button", "EXIT", Palette.Stop, UiKit.BottomCentre, UiKit.BottomCentre, new Vector2(125, 40), new Vector2(230, 86), 34);
        hud.btnExit.OnClick.AddListener(hud.OnClickExit);
        return popup;
    }
}
