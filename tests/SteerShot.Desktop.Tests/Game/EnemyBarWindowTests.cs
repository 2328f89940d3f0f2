using System.Numerics;
using SteerShot.Engine.Rendering;
using SteerShot.Engine.Ui;
using static SteerShot.Desktop.Tests.Game.WindowProbe;

namespace SteerShot.Desktop.Tests.Game;

/// <summary>An enemy's hit bar in a real window: drawn at the battle screen's scale, over its enemy, at any window size.</summary>
public class EnemyBarWindowTests
{
    private const float Frame = 1 / 60f;

    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    [Fact]
    public void At_half_the_window_a_bar_is_drawn_half_as_wide_and_centred_over_its_enemy()
    {
        using var window = new GameWindow(1280, 720, resizable: true);
        var host = window.Host;
        host.Open(ValueDefinitions.SCENE_1_INDEX);
        for (var t = 0f; t < 1.5f; t += Frame) host.Frame(Frame); // the doors open
        var hud = host.Runtime.Scenes.ActiveScene.FindFirst<GameplayHUD>()!;
        Click(host, new Vector2(640, 720 - hud.btnStartGame.GetComponent<Image>()!.GetScreenRect().Center.Y));
        var enemies = new List<Enemy>();
        host.Runtime.Scenes.ActiveScene.FindAll(enemies);
        var enemy = Assert.Single(enemies, e => e.SceneObject.ActiveInHierarchy);

        var full = DrawnBar(host, enemy, "full");
        Resize(host, 640, 360);
        var half = DrawnBar(host, enemy, "half");

        Assert.InRange(half.Width, full.Width / 2 - 1.5f, full.Width / 2 + 1.5f);
        Assert.InRange(half.Height, full.Height / 2 - 1.5f, full.Height / 2 + 1.5f);
    }

    /// <summary>The red fill of the bar drawn over the enemy, measured along the row and the column through the enemy's bar point.</summary>
    private static (float Width, float Height) DrawnBar(DesktopHost host, Enemy enemy, string name)
    {
        host.Frame(Frame, capture: true);
        host.SaveScreenshot(Path.Combine(ShotFolder, $"enemy-bar-{name}.png"));
        var (w, h) = (host.Runtime.Screen.Width, host.Runtime.Screen.Height);
        var point = Camera.Main!.WorldToScreenPoint(enemy.Transform.Position + enemy.hudComp.HPPositionOffset);
        var (x, y) = ((int)MathF.Round(point.X), (int)MathF.Round(h - point.Y));
        Assert.True(IsFill(host.ReadPixel(x, y)), $"{name}: no bar drawn at {x}, {y} over the enemy: {host.ReadPixel(x, y)}");
        int left = x, right = x, top = y, bottom = y;
        while (left > 0 && IsFill(host.ReadPixel(left - 1, y))) left--;
        while (right < w - 1 && IsFill(host.ReadPixel(right + 1, y))) right++;
        while (top > 0 && IsFill(host.ReadPixel(x, top - 1))) top--;
        while (bottom < h - 1 && IsFill(host.ReadPixel(x, bottom + 1))) bottom++;
        // Centred over the enemy: as much of the bar on either side of its point.
        Assert.InRange(x - left - (right - x), -2, 2);
        return (right - left + 1, bottom - top + 1);
    }

    private static bool IsFill(Raylib_cs.Color c) => c.R > 180 && c.G < 100 && c.B < 100;
}
