using SteerShot.Engine.Core;
using SteerShot.Engine.Services;
using SteerShot.WindowBenchmark;

namespace SteerShot.Desktop.Tests.Game;

/// <summary>
/// The two busiest pictures of the game, stage one's largest round with the character ready to
/// fire and the lobby's main menu, match pictures pinned in the test data. Drawing may get faster;
/// what the player sees may not change.
/// </summary>
public class PinnedPictureTests
{
    private const int Width = 1280, Height = 720;

    /// <summary>
    /// A pixel differs when its red, green or blue is more than this many levels (of 255) away
    /// from the pinned one: rounding in the rasteriser stays under it, a changed colour does not.
    /// </summary>
    private const int ChannelSlack = 6;

    /// <summary>
    /// At most this share of the pixels may differ: a few hundred edge pixels, well below the
    /// two thousand or so that one missing enemy or one recoloured icon leaves.
    /// </summary>
    private const double DifferingShare = 0.0005;

    private static readonly string PinnedFolder = Path.Combine(AppContext.BaseDirectory, "Pictures");
    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    [Theory]
    [InlineData("battle-largest-round")]
    [InlineData("lobby-menu")]
    public void The_drawn_picture_matches_the_pinned_one(string name)
    {
        var folder = Path.Combine(Path.GetTempPath(), "steershot-pinned-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new DesktopHost(GameScenes.All, new RuntimeOptions
            {
                ScreenWidth = Width,
                ScreenHeight = Height,
                Injector = GameInjection.Factory,
                RandomSeed = 11,
                Paths = new StoragePaths(Path.Combine(folder, "data"), Path.Combine(folder, "config")),
            }, new DesktopOptions { Antialias = false, Resizable = false, Silent = true });
            WindowProbe.Park(host);
            Show(host, name);
            host.Frame(LargestRound.FrameTime, capture: true);
            var drawn = Picture.Of(host);
            var actualPath = Path.Combine(ShotFolder, name + "-actual.png");
            host.SaveScreenshot(actualPath);

            var pinnedPath = Path.Combine(PinnedFolder, name + ".png");
            Assert.True(File.Exists(pinnedPath), $"no pinned picture {pinnedPath}; the drawn one is {actualPath}");
            var pinned = Picture.Load(pinnedPath);
            var differing = drawn.CountDiffering(pinned, ChannelSlack);
            if (differing <= DifferingShare * Width * Height) return;
            var diffPath = Path.Combine(ShotFolder, name + "-difference.png");
            drawn.SaveDifference(pinned, ChannelSlack, diffPath);
            Assert.Fail($"{differing} pixels differ from {pinnedPath} (at most {DifferingShare * Width * Height:F0} may); drawn: {actualPath}, differing pixels in red: {diffPath}");
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    private static void Show(DesktopHost host, string name)
    {
        if (name.StartsWith("battle", StringComparison.Ordinal))
        {
            host.Open(ValueDefinitions.SCENE_1_INDEX);
            LargestRound.StartAndAim(host.Runtime, dt => host.Frame(dt));
            return;
        }
        host.Runtime.Preferences.SetInt(TutorialHUD.IS_FIRST_PLAY, 0);
        host.Open(ValueDefinitions.LOBBY_INDEX);
        // The doors open and the menu settles.
        for (var i = 0; i < 90; i++) host.Frame(LargestRound.FrameTime);
    }
}
