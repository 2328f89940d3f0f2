using System.Numerics;
using SteerShot.Engine.Rendering;
using static SteerShot.Desktop.Tests.Game.WindowProbe;

namespace SteerShot.Desktop.Tests.Game;

/// <summary>
/// Stage one in a real window dragged to tall, square and small shapes: the grid's outermost
/// cells and the side walls beside them are drawn where the camera's projection puts them.
/// </summary>
public class ArenaFramingWindowTests
{
    private const float Frame = 1 / 60f;

    private static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    // Within the 1280 x 720 virtual screen, so every pixel read back was drawn.
    private static readonly (int Width, int Height)[] Sizes = [(500, 700), (720, 720), (405, 701), (640, 360), (1280, 720)];

    [Fact]
    public void The_whole_grid_and_both_side_walls_are_drawn_at_every_window_shape()
    {
        using var window = new GameWindow(1280, 720, resizable: true);
        var host = window.Host;
        host.Open(ValueDefinitions.SCENE_1_INDEX);
        for (var t = 0f; t < 1.5f; t += Frame) host.Frame(Frame); // the doors open

        foreach (var (w, h) in Sizes)
        {
            Resize(host, w, h);
            host.Frame(Frame, capture: true);
            host.SaveScreenshot(Path.Combine(ShotFolder, $"arena-{w}x{h}.png"));
            var camera = Camera.Main!;
            Vector2 At(Vector3 world)
            {
                var screen = camera.WorldToScreenPoint(world);
                return new Vector2(screen.X, h - screen.Y);
            }

            // Just inside each of the grid's four outer corners: floor.
            var stage = StageDefinition.One;
            var origin = stage.GridOrigin;
            var far = origin + new Vector3(2 * stage.GridWidth, 0, 2 * stage.GridHeight);
            foreach (var corner in new[] { new Vector3(origin.X + 0.5f, 0, origin.Z + 0.5f), new Vector3(far.X - 0.5f, 0, origin.Z + 0.5f), new Vector3(origin.X + 0.5f, 0, far.Z - 0.5f), new Vector3(far.X - 0.5f, 0, far.Z - 0.5f) })
            {
                var at = At(corner);
                Assert.True(Share(host, at, 1, IsFloor) > 0.5, $"{w} x {h}: no floor drawn at the grid's corner {corner}, window pixel {at}: {host.ReadPixel((int)at.X, (int)at.Y)}");
            }

            // The tops of both side walls, beside the grid's front, middle and back rows.
            foreach (var z in new[] { origin.Z + 1, (origin.Z + far.Z) / 2, far.Z - 1 })
                foreach (var x in new[] { ArenaBuilder.Left - ArenaBuilder.WallThickness / 2, ArenaBuilder.Right + ArenaBuilder.WallThickness / 2 })
                {
                    var at = At(new Vector3(x, ArenaBuilder.WallHeight + 0.16f, z));
                    Assert.True(Share(host, at, 1, IsWall) > 0.5, $"{w} x {h}: no wall drawn at ({x}, {z}), window pixel {at}: {host.ReadPixel((int)at.X, (int)at.Y)}");
                }
        }
    }

    private static bool IsFloor(Raylib_cs.Color c) => c.G > c.R + 20 && c.G > c.B + 20;

    private static bool IsWall(Raylib_cs.Color c) => c.R > c.G && c.G > c.B && c.R - c.B > 25;
}
