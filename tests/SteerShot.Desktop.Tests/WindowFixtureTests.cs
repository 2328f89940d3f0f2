/*
 * Opens a DesktopHost on small scenes, runs frames by hand and checks pixels, clicks and a load
 * failure. BuildFixture makes the shared scene of a camera, a light, a red box, a label and a
 * button, which UiFrameCacheTests uses too. A test opens the host first, then runs frames, and
 * asks for a capture on the frame whose pixels it reads. Mouse input is injected before a frame
 * and takes effect when that frame runs.
 */
using System.Numerics;
using SteerShot.Desktop.Ui;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Rendering;
using SteerShot.Engine.Ui;

namespace SteerShot.Desktop.Tests;

public class WindowFixtureTests
{
    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    /// <summary>
    /// Creates the objects without passing them the scene, which is only handed back, so it has to
    /// run inside a SceneBuilder callback. Tests look up "Canvas", "Box" and "Start" by name and
    /// rely on the positions set here.
    /// </summary>
    internal static Scene BuildFixture(Scene scene)
    {
        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Camera>().BackgroundColor = new Engine.Mathematics.Color(0, 0, 0);
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(50, 30, 0);
        sun.AddComponent<Light>();
        var box = new SceneObject("Box");
        // The x of 1.5 puts the box right of the centre for a camera left at its default pose. The
        // red box test asserts this, and the half-window veil in UiFrameCacheTests depends on it.
        box.Transform.Position = new Vector3(1.5f, 0, 6);
        box.Transform.Rotation = Rotations.Euler(20, 35, 0);
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Color = new Engine.Mathematics.Color(0.9f, 0.15f, 0.1f);
        var canvasObject = new SceneObject("Canvas", ui: true);
        canvasObject.AddComponent<Canvas>();
        var label = new SceneObject("Title", canvasObject.Transform, ui: true);
        var titleRect = (RectTransform)label.Transform;
        // Anchors and pivot sit at the top left, so the label covers x 20 to 320 and y 20 to 80
        // counted from the top. The label test scans just these pixels.
        titleRect.Set(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(20, -20), new Vector2(300, 60));
        var text = label.AddComponent<Label>();
        text.Text = "<b>Round</b> 1";
        text.FontSize = 40;
        text.Color = Engine.Mathematics.Color.White;
        text.Alignment = TextAlignment.UpperLeft;

        // Anchored to the middle of the bottom edge: in a 640 x 360 window the button covers x 220
        // to 420 and, counted from the top, y 270 to 330.
        var buttonObject = new SceneObject("Start", canvasObject.Transform, ui: true);
        ((RectTransform)buttonObject.Transform).Set(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(200, 60));
        var image = buttonObject.AddComponent<Image>();
        image.Color = new Engine.Mathematics.Color(0.1f, 0.6f, 0.2f);
        var button = buttonObject.AddComponent<Button>();
        button.TargetGraphic = image;
        return scene;
    }

    [Fact]
    public void A_label_draws_text_pixels_and_a_button_clicks_through_the_host_mouse()
    {
        using var host = new DesktopHost([new SceneBuilder("fixture", s => BuildFixture(s))], new RuntimeOptions { ScreenWidth = 640, ScreenHeight = 360 }, new DesktopOptions { Antialias = false, Resizable = false, Silent = true });
        host.Open();
        var clicks = 0;
        host.Runtime.Scenes.ActiveScene.Find("Start")!.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        host.Frame(1 / 60f, capture: true);
        // Saved before the checks, so a failed check still leaves a picture to look at.
        host.SaveScreenshot(Path.Combine(ShotFolder, "fixture-ui.png"));

        // Counts bright pixels within the label's 300 x 60 area, 18,000 in all. Fewer than 200
        // would mean no readable text, and more than 10,000 a filled block in place of letters.
        var lit = 0;
        for (var y = 20; y < 80; y++)
            for (var x = 20; x < 320; x++)
                if (host.ReadPixel(x, y).R > 200) lit++;
        Assert.InRange(lit, 200, 10_000);

        // Window pixels count from the top left: the button sits 30 px above the bottom edge.
        var button = new Vector2(320, 360 - 60);
        // Pointer move, press and release get a frame of their own, because the host handles the
        // injected state frame by frame. The count must still be 0 after the press: the click
        // comes with the release.
        host.InjectMouse(button, leftDown: false);
        host.Frame(1 / 60f);
        host.InjectMouse(button, leftDown: true);
        host.Frame(1 / 60f);
        Assert.Equal(0, clicks);
        host.InjectMouse(button, leftDown: false);
        host.Frame(1 / 60f);
        Assert.Equal(1, clicks);

        // The point (5, 5) is outside the button, so a full press and release there must leave the
        // count at 1.
        host.InjectMouse(new Vector2(5, 5), leftDown: true);
        host.Frame(1 / 60f);
        host.InjectMouse(new Vector2(5, 5), leftDown: false);
        host.Frame(1 / 60f);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_red_box_right_of_the_camera_is_drawn_red_on_the_right()
    {
        using var host = new DesktopHost([new SceneBuilder("fixture", s => BuildFixture(s))], new RuntimeOptions { ScreenWidth = 640, ScreenHeight = 360 }, new DesktopOptions { Antialias = false, Resizable = false, Silent = true });
        host.Open();
        // Only the last of the three frames is captured; the screenshot and the pixel reads below
        // use that one.
        for (var i = 0; i < 3; i++) host.Frame(1 / 60f, capture: i == 2);
        host.SaveScreenshot(Path.Combine(ShotFolder, "fixture.png"));

        var box = host.Runtime.Scenes.ActiveScene.Find("Box")!;
        var screen = Camera.Main!.WorldToScreenPoint(box.Transform.Position);
        Assert.True(screen.X > 320, "the box lies right of the centre");
        // Screen points count y from the bottom and ReadPixel from the top, so y is flipped
        // against the height of 360.
        var pixel = host.ReadPixel((int)screen.X, 360 - (int)screen.Y);
        Assert.True(pixel.R > 120 && pixel.G < 80 && pixel.B < 80, $"box pixel is red, got {pixel.R},{pixel.G},{pixel.B}");
        // This corner lies outside the label, which starts 20 pixels in, so it shows the camera's
        // black background.
        var corner = host.ReadPixel(5, 5);
        Assert.True(corner.R < 10 && corner.G < 10 && corner.B < 10, "the background stays black");
    }

    [Theory]
    [InlineData(-1f)] // seen from below
    [InlineData(1f)]  // seen from above
    public void A_plane_shows_from_either_side(float side)
    {
        using var host = new DesktopHost([new SceneBuilder("plane", scene =>
        {
            var camera = new SceneObject("Main Camera");
            // The sign of side flips both height and pitch, so the camera faces the plane from
            // either side: 1 puts it 4 above looking down by 90 degrees, -1 puts it 4 below
            // looking up.
            camera.Transform.Position = new Vector3(0, 4 * side, 0);
            camera.Transform.Rotation = Rotations.Euler(90 * side, 0, 0);
            camera.AddComponent<Camera>().BackgroundColor = new Engine.Mathematics.Color(0, 0, 0);
            new SceneObject("Sun").AddComponent<Light>();
            var plane = new SceneObject("Plane");
            plane.Transform.LocalScale = new Vector3(4, 1, 4);
            var renderer = plane.AddComponent<MeshRenderer>();
            renderer.Mesh = PrimitiveMesh.Plane;
            renderer.Color = new Engine.Mathematics.Color(0.1f, 0.9f, 0.2f);
        })], new RuntimeOptions { ScreenWidth = 320, ScreenHeight = 180 }, new DesktopOptions { Antialias = false, Resizable = false, Silent = true });
        host.Open();
        for (var i = 0; i < 2; i++) host.Frame(1 / 60f, capture: i == 1);

        var centre = host.ReadPixel(160, 90);
        // Compares green with red, not with an exact value, because lighting scales the plane's
        // colour of 0.9 green to 0.1 red. The floor of 40 rules out the black background.
        Assert.True(centre.G > 40 && centre.G > 2 * centre.R, $"the plane shows green in the middle, got {centre.R},{centre.G},{centre.B}");
    }

    [Fact]
    public void A_missing_sprite_file_fails_naming_the_file()
    {
        using var host = new DesktopHost([new SceneBuilder("empty", _ => { })], new RuntimeOptions { ScreenWidth = 64, ScreenHeight = 64 }, new DesktopOptions { Silent = true, Resizable = false, Antialias = false });
        host.Open();
        // Declared after the host, so the atlas and the sprite textures are disposed of before the
        // host they were made under.
        using var atlas = new UiAtlas();
        using var sprites = new SpriteTextures(Path.GetTempPath(), atlas);
        var e = Assert.Throws<FileNotFoundException>(() => sprites.Get(Sprite.FromFile("door", "no-such-door.png", 8, 8)));
        // The exception type alone is not enough: the message has to tell which file is missing.
        Assert.Contains("no-such-door.png", e.Message);
    }
}
