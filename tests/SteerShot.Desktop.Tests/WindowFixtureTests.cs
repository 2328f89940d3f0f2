using System.Numerics;
using SteerShot.Desktop;
using SteerShot.Engine;

namespace SteerShot.Desktop.Tests;

public class WindowFixtureTests
{
    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    private static Scene BuildFixture(Scene scene)
    {
        var camera = new SceneObject("Main Camera");
        camera.AddComponent<Camera>().BackgroundColor = new Engine.Color(0, 0, 0);
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(50, 30, 0);
        sun.AddComponent<Light>();
        var box = new SceneObject("Box");
        box.Transform.Position = new Vector3(1.5f, 0, 6);
        box.Transform.Rotation = Rotations.Euler(20, 35, 0);
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Color = new Engine.Color(0.9f, 0.15f, 0.1f);
        return scene;
    }

    [Fact]
    public void A_red_box_right_of_the_camera_is_drawn_red_on_the_right()
    {
        using var host = new DesktopHost([new SceneBuilder("fixture", s => BuildFixture(s))], new DesktopOptions { Width = 640, Height = 360, Antialias = false, Resizable = false, Silent = true });
        host.Open();
        for (var i = 0; i < 3; i++) host.Frame(1 / 60f);
        host.SaveScreenshot(Path.Combine(ShotFolder, "fixture.png"));

        var box = host.Runtime.Scenes.ActiveScene.Find("Box")!;
        var screen = Camera.Main!.WorldToScreenPoint(box.Transform.Position);
        Assert.True(screen.X > 320, "the box lies right of the centre");
        var pixel = host.ReadPixel((int)screen.X, 360 - (int)screen.Y);
        Assert.True(pixel.R > 120 && pixel.G < 80 && pixel.B < 80, $"box pixel is red, got {pixel.R},{pixel.G},{pixel.B}");
        var corner = host.ReadPixel(5, 5);
        Assert.True(corner.R < 10 && corner.G < 10 && corner.B < 10, "the background stays black");
    }
}
