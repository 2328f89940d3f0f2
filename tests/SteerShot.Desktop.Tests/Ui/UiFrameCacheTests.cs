/*
 * Renders small scenes through a DesktopHost and judges them by the pixels that come out. The
 * first theory has Draw run the same change through two histories, after some still frames and
 * before the first frame, and requires equal pictures; Draw gets its scene from BuildMenu and its
 * change from Apply. The second theory lays a partly see-through image over the scene of
 * WindowFixtureTests.BuildFixture and reads the pixel where the red box projects. A host lives
 * only for one run, so the runs share no state.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;
using EngineColor = SteerShot.Engine.Mathematics.Color;

namespace SteerShot.Desktop.Tests.Ui;

/// <summary>
/// A UI that hides the whole window is copied from the frame before while it stands still. Any
/// change to what it shows must reach the window on the frame it happens: the window then
/// looks exactly as one that drew the changed UI from the start.
/// </summary>
public class UiFrameCacheTests
{
    private const int Width = 320, Height = 200;

    /// <summary>
    /// A name here needs a case in Apply. One without a case would alter nothing and fail the check
    /// for more than 20 differing pixels, from which "nothing" is exempt as the control.
    /// </summary>
    public static TheoryData<string> Changes => new() { "text", "colour", "moved", "sprite", "hidden", "hovered", "bold", "nothing" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_a_still_window_covering_UI_shows_on_its_frame_and_after(string change)
    {
        var (settledAtOnce, settledLater) = Draw(change, settleFirst: true);
        var (fresh, _) = Draw(change, settleFirst: false);
        // The picture without a change serves as the baseline that proves a change is visible.
        var (unchanged, _) = Draw("nothing", settleFirst: false);

        Assert.Equal(0, settledAtOnce.CountDiffering(fresh, channelSlack: 0));
        Assert.Equal(0, settledLater.CountDiffering(fresh, channelSlack: 0));
        // Without this check a change that draws nothing would pass both comparisons above, since
        // equal pictures are all they ask for.
        if (change != "nothing") Assert.True(fresh.CountDiffering(unchanged, channelSlack: 0) > 20, $"the {change} change shows in the picture");
    }

    /// <summary>
    /// The fixture's pictures on the frame of <paramref name="change"/> and three frames later,
    /// when the cache holds the changed picture: the change made after frames that repeat one
    /// picture (so the cache holds that), or before the window's first frame.
    /// </summary>
    private static (Picture AtOnce, Picture Later) Draw(string change, bool settleFirst)
    {
        using var host = new DesktopHost([new SceneBuilder("menu", BuildMenu)], new RuntimeOptions { ScreenWidth = Width, ScreenHeight = Height }, new DesktopOptions { Silent = true, Resizable = false, Antialias = false });
        host.Open();
        // Off the window: nothing is hovered until a change says so.
        host.InjectMouse(new Vector2(-10, -10), leftDown: false);
        if (settleFirst)
            for (var i = 0; i < 4; i++) host.Frame(1 / 60f);
        // With settleFirst false this runs after Open but before the first Frame, so no earlier
        // picture exists that could be shown by mistake.
        Apply(host.Runtime.Scenes.ActiveScene, host, change);
        host.Frame(1 / 60f, capture: true);
        var atOnce = Picture.Of(host);
        // Only the third frame is captured, so the second picture shows the UI after the change
        // has stood still for three frames.
        for (var i = 0; i < 3; i++) host.Frame(1 / 60f, capture: i == 2);
        return (atOnce, Picture.Of(host));
    }

    [Theory]
    [InlineData("a clear hole over the box")]
    [InlineData("half its opacity")]
    [InlineData("the left half of the window")]
    public void The_world_shows_through_an_image_that_does_not_hide_all_of_the_window(string gap)
    {
        const int w = 640, h = 360;
        using var host = new DesktopHost([new SceneBuilder("fixture", scene =>
        {
            WindowFixtureTests.BuildFixture(scene);
            var veil = new SceneObject("Veil", scene.Find("Canvas")!.Transform, ui: true);
            var rect = (RectTransform)veil.Transform;
            rect.StretchToParent();
            // Moving the right anchor from 1 to 0.5 ends the veil at x = 320 of 640. The box lies
            // right of that line and stays uncovered.
            if (gap == "the left half of the window") rect.AnchorMax = new Vector2(0.5f, 1);
            var image = veil.AddComponent<Image>();
            image.RaycastTarget = false;
            if (gap == "half its opacity") image.Color = new EngineColor(1, 1, 1, 0.5f);
        })], new RuntimeOptions { ScreenWidth = w, ScreenHeight = h }, new DesktopOptions { Antialias = false, Resizable = false, Silent = true });
        host.Open();
        var scene = host.Runtime.Scenes.ActiveScene;
        var box = Engine.Rendering.Camera.Main!.WorldToScreenPoint(scene.Find("Box")!.Transform.Position);
        // The projected y counts from the bottom edge and ReadPixel counts from the top, hence the
        // subtraction: a projected y of 200 is read at 360 - 200 = 160.
        var (x, y) = ((int)box.X, h - (int)box.Y);
        // One texel for each 10 x 10 pixels, dark and opaque but for a hole three texels wide round the box.
        var pixels = Solid(10, 10, 10, w / 10 * (h / 10));
        // Integer division finds the texel over the box: x = 437 gives 43, so columns 42 to 44
        // turn clear, which are pixels 420 to 449. The + 3 picks the alpha byte of the four per
        // texel.
        if (gap == "a clear hole over the box")
            for (var ty = y / 10 - 1; ty <= y / 10 + 1; ty++)
                for (var tx = x / 10 - 1; tx <= x / 10 + 1; tx++) pixels[(ty * (w / 10) + tx) * 4 + 3] = 0;
        scene.Find("Veil")!.GetComponent<Image>()!.Sprite = Sprite.FromPixels("veil", w / 10, h / 10, pixels);
        for (var i = 0; i < 4; i++) host.Frame(1 / 60f, capture: i == 3);

        var pixel = host.ReadPixel(x, y);
        // The limit of 60 leaves room for the half-opaque veil: a box pixel with red 120 under
        // veil red 10 blends to about 65. The ratio to green rejects the veil's own grey, where
        // the channels are equal.
        Assert.True(pixel.R > 60 && pixel.R > 2 * pixel.G, $"the red box shows at {x},{y}, got {pixel.R},{pixel.G},{pixel.B}");
    }

    private static void Apply(Scene scene, DesktopHost host, string change)
    {
        var title = scene.Find("Title")!.GetComponent<Label>()!;
        var badge = scene.Find("Badge")!.GetComponent<Image>()!;
        switch (change)
        {
            case "text": title.Text = "Other"; break;
            case "colour": badge.Color = new EngineColor(0.2f, 0.9f, 0.3f); break;
            case "moved": ((RectTransform)badge.Transform).AnchoredPosition += new Vector2(7, 3); break;
            case "sprite": badge.Sprite = Sprite.FromPixels("blue", 2, 2, Solid(40, 60, 230, 4)); break;
            case "hidden": badge.SceneObject.SetActive(false); break;
            // The badge covers 20 to 100 from the left and from the bottom, so its centre is 60
            // from both. Mouse positions count from the top, which makes that y Height - 60.
            case "hovered": host.InjectMouse(new Vector2(60, Height - 60), leftDown: false); break;
            case "bold": title.Bold = true; break;
        }
    }

    /// <summary>
    /// The backdrop's pixels are opaque and it stretches over the whole canvas, which makes this a
    /// UI that hides the window. Apply finds "Badge" and "Title" by name, so renaming either breaks
    /// it.
    /// </summary>
    private static void BuildMenu(Scene scene)
    {
        var canvas = new SceneObject("Canvas", ui: true);
        canvas.AddComponent<Canvas>();
        var backdrop = new SceneObject("Backdrop", canvas.Transform, ui: true);
        ((RectTransform)backdrop.Transform).StretchToParent();
        backdrop.AddComponent<Image>().Sprite = Sprite.FromPixels("night", 2, 2, Solid(20, 24, 50, 4));

        var badge = new SceneObject("Badge", canvas.Transform, ui: true);
        ((RectTransform)badge.Transform).Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(20, 20), new Vector2(80, 80));
        var image = badge.AddComponent<Image>();
        image.Sprite = Sprite.FromPixels("white", 2, 2, Solid(255, 255, 255, 4));
        image.Color = new EngineColor(0.8f, 0.3f, 0.2f);
        // The button ties the pointer to the badge's image; the "hovered" case relies on this to
        // change the picture.
        badge.AddComponent<Button>().TargetGraphic = image;

        var title = new SceneObject("Title", canvas.Transform, ui: true);
        ((RectTransform)title.Transform).Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(120, 100), new Vector2(190, 60));
        var label = title.AddComponent<Label>();
        label.Text = "Menu";
        label.FontSize = 36;
    }

    /// <summary>
    /// Gives four bytes per pixel in the order red, green, blue, alpha, with alpha at 255. The
    /// count must match the sprite's width times height: 2 x 2 needs 4 pixels, or 16 bytes.
    /// </summary>
    private static byte[] Solid(byte r, byte g, byte b, int pixels)
    {
        var rgba = new byte[pixels * 4];
        for (var i = 0; i < rgba.Length; i += 4) (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (r, g, b, 255);
        return rgba;
    }
}
