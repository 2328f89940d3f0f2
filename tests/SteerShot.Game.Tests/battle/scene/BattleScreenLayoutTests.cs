/*
 * Measures where the battle screen's widgets, the two sliding doors and an enemy's bar are drawn
 * at several window sizes. Each test builds its own StageRig at the given size and reads
 * rectangles in screen pixels from the live scene. The bar test measures twice through BarInPlay,
 * at 1280 x 720 and at the size under test, and compares the pair by a scale factor. The helpers
 * at the end set how strict the comparisons are.
 */
using System.Numerics;
using SteerShot.Engine.Rendering;
using SteerShot.Engine.Ui;

namespace SteerShot.Game.Tests;

/// <summary>The battle screen and its doors hold together on windows of other sizes and shapes.</summary>
public class BattleScreenLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(800, 600)]
    [InlineData(2560, 1080)]
    [InlineData(1024, 1280)]
    public void Every_widget_stays_on_screen_centred_and_apart(int width, int height)
    {
        using var rig = new StageRig(width: width, height: height);
        var hud = rig.Hud;
        var graphics = new List<Graphic>();
        // Hidden graphics are included, so widgets that appear later in a round, such as the
        // result buttons, must fit the window too.
        hud.SceneObject.GetComponentsInChildren(graphics, includeInactive: true);
        var screen = new Rect(0, 0, width, height);
        foreach (var graphic in graphics)
        {
            var r = graphic.GetScreenRect();
            // Half a pixel of slack absorbs rounding from scaling the layout to the window.
            Assert.True(r.XMin >= -0.5f && r.YMin >= -0.5f && r.XMax <= width + 0.5f && r.YMax <= height + 0.5f,
                $"{graphic.Name} at {r} leaves the {width} x {height} screen");
        }

        AssertCentredX(hud.btnStartGame.GetComponent<Image>()!.GetScreenRect(), width);
        AssertCentredX(hud.txtStartRoundTimer.GetScreenRect(), width);
        AssertCentredX(rig.Scene.Find("Panel")!.GetComponent<Image>()!.GetScreenRect(), width);
        var score = rig.Scene.Find("Score Badge")!.GetComponent<Image>()!.GetScreenRect();
        var round = rig.Scene.Find("Round Badge")!.GetComponent<Image>()!.GetScreenRect();
        var title = hud.txtScore.SceneObject.Scene!.Find("Stage Title")!.GetComponent<Label>()!.GetScreenRect();
        // Three widgets share the row, so all three pairs are checked.
        Assert.False(Overlap(score, round) || Overlap(score, title) || Overlap(round, title), "the top row's badges and title overlap");
        Assert.False(Overlap(hud.btnRetry.GetComponent<Image>()!.GetScreenRect(), hud.btnExit.GetComponent<Image>()!.GetScreenRect()));
        // Text scales with the window but stays readable.
        Assert.True(hud.txtScore.PixelFontSize >= 18, $"score text is {hud.txtScore.PixelFontSize} px");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1081, 600)]
    public void The_doors_cover_their_halves_at_load_and_leave_the_screen_once_open(int width, int height)
    {
        using var rig = new StageRig(width: width, height: height);
        var left = rig.Scene.Find("Door Left")!.GetComponent<Image>()!;
        var right = rig.Scene.Find("Door Right")!.GetComponent<Image>()!;
        // Integer division: at 1081 wide this is 540, so the left door is expected over 0 to 540
        // and the right one from 541 to 1081, after rounding.
        var half = width / 2;
        Assert.Equal(new Rect(0, 0, half, height), Round(left.GetScreenRect()));
        Assert.Equal(new Rect(width - half, 0, half, height), Round(right.GetScreenRect()));

        // The run outlasts the slide by a tenth of a second, so the edges are read with the doors
        // at rest.
        rig.Host.RunFor(0.5f + SlideDoors.Seconds + 0.1f);
        Assert.True(left.GetScreenRect().XMax <= 0.5f);
        Assert.True(right.GetScreenRect().XMin >= width - 0.5f);
    }

    /// <summary>
    /// The expected scale is the smaller of width / 1280 and height / 720: 500 x 700 gives 0.39
    /// against 0.97, so width decides, while 2560 x 1080 gives 2 against 1.5, so height decides.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(640, 360, 0.5f)]
    [InlineData(500, 700, 500 / 1280f)]
    [InlineData(2560, 1080, 1.5f)]
    public void An_enemys_bar_scales_with_the_battle_screen_and_stays_centred_over_its_enemy(int width, int height, float scale)
    {
        var reference = BarInPlay(1280, 720);
        var shown = BarInPlay(width, height);

        Assert.Equal(reference.Bar.Width * scale, shown.Bar.Width, 0.01f);
        Assert.Equal(reference.Bar.Height * scale, shown.Bar.Height, 0.01f);
        Assert.Equal(reference.TextSize * scale, shown.TextSize, 0.01f);
        // As every other element of the battle screen is.
        Assert.Equal(reference.Button.Width * scale, shown.Button.Width, 0.01f);
        Assert.Equal(shown.Over.X, shown.Bar.Center.X, 0.01f);
        Assert.Equal(shown.Over.Y, shown.Bar.Center.Y, 0.01f);
    }

    /// <summary>The first round's enemy in play: its bar's rectangle and text size, the point over the enemy, and the start button's rectangle.</summary>
    private static (Rect Bar, float TextSize, Vector2 Over, Rect Button) BarInPlay(int width, int height)
    {
        using var rig = new StageRig(width: width, height: height);
        // Read before the click below, because starting the round hides this button.
        var button = rig.Hud.btnStartGame.GetComponent<Image>()!.GetScreenRect();
        rig.Host.RunFor(0.5f + SlideDoors.Seconds + 0.1f); // the doors open
        rig.Click(rig.Hud.btnStartGame);
        var enemy = Assert.Single(rig.ShownEnemies());
        var bar = enemy.HUDSystem!.HUDObject;
        // Projects the bar's world anchor, the enemy's position plus its offset, to the pixel
        // where the bar's centre is expected.
        var over = Camera.Main!.WorldToScreenPoint(enemy.Transform.Position + enemy.hudComp.HPPositionOffset);
        return (((RectTransform)bar.Transform).GetScreenRect(), bar.GetComponentInChildren<EnemyUIElements>()!.txtHP.PixelFontSize, new Vector2(over.X, over.Y), button);
    }

    private static void AssertCentredX(Rect r, int width) => Assert.Equal(width / 2f, r.Center.X, 1f);

    /// <summary>
    /// The comparisons are strict, so rectangles that merely share an edge do not count as
    /// overlapping.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    private static Rect Round(Rect r) => new(MathF.Round(r.X), MathF.Round(r.Y), MathF.Round(r.Width), MathF.Round(r.Height));
}
