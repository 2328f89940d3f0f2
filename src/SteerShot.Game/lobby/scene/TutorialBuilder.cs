/*
 * Builds the tutorial as a nested canvas over the lobby and hands its parts to TutorialHUD, which
 * runs it. Build makes the shade, panel and ribbon, then calls Page once per entry of Pages and
 * stores the returned toggles in the same order. Page pairs each dot's toggle with its content
 * through a TutorialPage component, which shows or hides the content as the toggle changes. The
 * shared ToggleGroup keeps the dots exclusive, and the Next button's clicks go to the HUD.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Ui;

/// <summary>
/// The first-play tutorial layer, authored hidden: one page per step with a dot toggle each in
/// one group, so turning a page's dot on turns the previous page off, and the Next button.
/// </summary>
public static class TutorialBuilder
{
    public const string NextTitle = "Next";
    /// <summary>
    /// Above the 40 of the settings popup and the advert notice, so the tutorial sorts over both.
    /// </summary>
    public const int SortOrder = 50;

    /// <summary>
    /// The order here is the order of the pages, and the length sets how many pages, dots and
    /// toggles are built.
    /// </summary>
    public static readonly (string Title, string Body, ProjectileType Icon)[] Pages =
    [
        ("AIM AND FIRE", "Turn your hero with W A S D or the stick, then fire with the right mouse button. You get one shot a round.", ProjectileType.BaseArrow),
        ("STEER THE SHOT", "Keep steering while the shot flies: it pierces every enemy it touches. Hit a wall or an obstacle first and the round is lost.", ProjectileType.WindBullet),
        ("GROW STRONGER", "Every kill adds to your score and opens stages two and three. Spend coins and gems on new projectiles in the shop.", ProjectileType.FireBall),
    ];

    public static TutorialHUD Build(Transform lobbyRoot)
    {
        var canvas = UiKit.Canvas("Tutorial", SortOrder, parent: lobbyRoot);
        canvas.OverrideSorting = true;
        canvas.Enabled = false;
        var hud = canvas.SceneObject.AddComponent<TutorialHUD>();
        hud.cvsTutorial = canvas;
        UiKit.Image(UiKit.Stretch(canvas.Transform, "Shade"), new Color(0, 0, 0, 0.6f), raycast: true);

        var panel = UiKit.Rect(canvas.Transform, "Panel", UiKit.Centre, UiKit.Centre, Vector2.Zero, new Vector2(820, 480));
        UiKit.Image(panel, new Color(0.16f, 0.2f, 0.32f, 0.97f), GameSprites.Panel(820, 480, 28));
        var ribbon = UiKit.Rect(panel, "Ribbon", UiKit.TopCentre, UiKit.Centre, new Vector2(0, -6), new Vector2(420, 80));
        UiKit.Image(ribbon, new Color(0.24f, 0.3f, 0.48f), GameSprites.Pill(420, 80));
        UiKit.Label(UiKit.Stretch(ribbon, "Heading"), "HOW TO PLAY", 40, Palette.Gold);

        var group = canvas.SceneObject.AddComponent<ToggleGroup>();
        hud.TglTutorials = new Toggle[Pages.Length];
        for (var i = 0; i < Pages.Length; i++) hud.TglTutorials[i] = Page(panel, group, i);

        var next = UiKit.Button(panel, "Next Button", NextTitle, Palette.Go, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-30, 30), new Vector2(220, 80), 36);
        next.OnClick.AddListener(hud.OnClickNext);
        // The HUD keeps the caption's label. The lookup relies on UiKit.Button having put a Label
        // under the button.
        hud.txtButtonNextTitle = next.GetComponentInChildren<Label>()!;
        return hud;
    }

    private static Toggle Page(RectTransform panel, ToggleGroup group, int index)
    {
        var (title, body, icon) = Pages[index];
        var page = UiKit.Stretch(panel, $"Page {index + 1}");
        // On the 820 by 480 panel this gives a page of 740 by 280. Moved up 20, it leaves 80 above
        // and 120 below, which clears the Next button, whose top is at 30 + 80 = 110.
        page.SizeDelta = new Vector2(-80, -200);
        page.AnchoredPosition = new Vector2(0, 20);
        UiKit.Image(UiKit.Rect(page, "Icon", new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(150, 150)), Color.White, ProjectileIcons.Of(icon));
        UiKit.Label(UiKit.Rect(page, "Title", new Vector2(0, 1), new Vector2(0, 1), new Vector2(190, 0), new Vector2(540, 50)), title, 34, Color.White, alignment: TextAlignment.MiddleLeft);
        UiKit.Label(UiKit.Rect(page, "Body", new Vector2(0, 1), new Vector2(0, 1), new Vector2(190, -60), new Vector2(540, 140)), body, 26, new Color(1, 1, 1, 0.88f), bold: false, alignment: TextAlignment.UpperLeft);

        // The dots show where the player is; only the Next button turns pages.
        var dot = UiKit.Rect(panel, $"Page Dot {index + 1}", new Vector2(0, 0), new Vector2(0.5f, 0.5f), new Vector2(60 + index * 44, 70), new Vector2(28, 28));
        UiKit.Image(dot, new Color(1, 1, 1, 0.3f), GameSprites.Pill(28, 28));
        // An inset of 5 on each side turns the 28 dot into 18, the size of the checkmark's pill.
        var fill = UiKit.Stretch(dot, "Fill", 5);
        var toggle = dot.SceneObject.AddComponent<Toggle>();
        toggle.Interactable = false;
        toggle.Checkmark = UiKit.Image(fill, Palette.Gold, GameSprites.Pill(18, 18));
        // Only the first page starts on. No event is needed, since TutorialPage.Awake reads IsOn
        // and so hides the other pages.
        toggle.SetIsOnWithoutNotify(index == 0);
        toggle.Group = group;
        var shows = dot.SceneObject.AddComponent<TutorialPage>();
        // Both fields have to be set before TutorialPage.Awake runs, because it uses them at once.
        shows.Toggle = toggle;
        shows.Page = page.SceneObject;
        return toggle;
    }
}
