/*
 * Pins down how a Camera maps world points to pixels and which camera counts as Camera.Main. The
 * mapping tests get a running host and its camera from CameraAt, project points whose pixels
 * follow from plain trigonometry, and dispose the host at the end. One of them also checks
 * WorldToScreenPoint against the view and projection matrices, so a change to either side must be
 * matched in the other. The last two tests build their own scenes through Hosts.Run.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Rendering;

namespace SteerShot.Engine.Tests.Rendering;

public class CameraTests
{
    private const int Width = 1280, Height = 720;
    /// <summary>
    /// Half of the 60 degree vertical view: at depth 10 the top edge of the view is 10 * 0.577 =
    /// 5.77 above the centre.
    /// </summary>
    private static readonly float Tan30 = MathF.Tan(30f * Rotations.Deg2Rad);

    /// <summary>
    /// The camera is created inside the scene builder, so it exists only once Start has run that
    /// scene. The caller owns the returned host and must dispose it.
    /// </summary>
    private static (HeadlessHost Host, Camera Camera) CameraAt(Vector3 position, float yaw, int width = Width, int height = Height)
    {
        Camera? camera = null;
        var host = new HeadlessHost([new SceneBuilder("view", _ =>
        {
            var obj = new SceneObject("Main Camera");
            obj.Transform.Position = position;
            obj.Transform.Rotation = Rotations.Yaw(yaw);
            camera = obj.AddComponent<Camera>();
        })], HeadlessHost.Defaults with { ScreenWidth = width, ScreenHeight = height }).Start();
        return (host, camera!);
    }

    /// <summary>
    /// Behind the camera the division by a negative depth flips both axes: the point (1, 1, -10) is
    /// up and to the right, yet lands about 62 pixels left of and below the centre, near (577.6,
    /// 297.6).
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> ScreenPoints => new()
    {
        { "straight ahead is the centre", new(0, 0, 10), new(640, 360, 10) },
        { "half the view up is the top edge", new(0, 10 * Tan30, 10), new(640, 720, 10) },
        { "half the view down is the bottom edge", new(0, -5 * Tan30, 5), new(640, 0, 5) },
        { "right by the widened half view is the right edge", new(10 * Tan30 * Width / Height, 0, 10), new(1280, 360, 10) },
        { "left by half that is a quarter in", new(-5 * Tan30 * Width / Height, 0, 10), new(320, 360, 10) },
        { "behind the camera keeps its depth and mirrors", new(1, 1, -10), new(640 - 640f * Height / (Width * 10 * Tan30), 360 - 360 / (10 * Tan30), -10) },
    };

    [Theory]
    [MemberData(nameof(ScreenPoints))]
    public void World_points_land_at_pixels_from_the_bottom_left_with_depth_along_forward(string why, Vector3 world, Vector3 expected)
    {
        var (host, camera) = CameraAt(Vector3.Zero, 0);
        using var _ = host;
        var screen = camera.WorldToScreenPoint(world);
        Assert.True(Vector3.Distance(expected, screen) < 0.05f, $"{why}: expected {expected}, got {screen}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(1000, 1000)]
    [InlineData(500, 700)]
    [InlineData(405, 701)]
    public void A_camera_framed_for_16_by_9_keeps_that_width_of_the_world_on_narrower_screens_and_its_height_on_wider(int width, int height)
    {
        // On 1000 by 1000 the side of the 16:9 view lands on x = 1000 and its top at 500 * (1 +
        // 0.5625) = 781.25, with more world above it. On 2560 by 1080 the top stays at 1080 and
        // the side lands at 1280 * 1.75 = 2240. At exactly 16:9 both branches give the screen
        // edges, so rounding in the comparison does not matter.
        var (host, camera) = CameraAt(Vector3.Zero, 0, width, height);
        using var _ = host;
        camera.ReferenceAspect = 16f / 9f;
        var aspect = (float)width / height;
        var narrower = aspect < 16f / 9f;

        // The edges of the 16:9 view: its sides, and its top.
        var side = camera.WorldToScreenPoint(new Vector3(10 * Tan30 * 16 / 9, 0, 10));
        var top = camera.WorldToScreenPoint(new Vector3(0, 10 * Tan30, 10));
        var sideX = narrower ? width : width / 2f * (1 + 16 / 9f / aspect);
        var topY = narrower ? height / 2f * (1 + aspect / (16 / 9f)) : height;
        Assert.Equal(sideX, side.X, 0.05f);
        Assert.Equal(height / 2f, side.Y, 0.05f);
        Assert.Equal(topY, top.Y, 0.05f);
    }

    [Fact]
    public void Without_a_reference_shape_the_vertical_view_holds_on_every_screen()
    {
        // A tall screen is the telling case: with a reference shape of 16:9 the vertical view
        // would grow here, without one it stays at 60 degrees.
        var (host, camera) = CameraAt(Vector3.Zero, 0, 500, 700);
        using var _ = host;
        Assert.Equal(60f, camera.ScreenFieldOfView);
        Assert.Equal(700, camera.WorldToScreenPoint(new Vector3(0, 10 * Tan30, 10)).Y, 0.05f);
    }

    [Fact]
    public void A_turned_and_moved_camera_measures_depth_along_its_own_forward()
    {
        // Yaw 90 looks along +x: +z world is to its left, so it lands on the left half.
        var (host, camera) = CameraAt(new Vector3(5, 2, 0), 90);
        using var _ = host;
        Assert.Equal(Vector3.UnitX.X, camera.Forward.X, 5);

        // The point is 3 ahead of the camera at x = 5, so depth is 8 - 5 = 3 and not the world z
        // of 0.
        var ahead = camera.WorldToScreenPoint(new Vector3(8, 2, 0));
        Assert.Equal(new Vector3(640, 360, 3), ahead, new NearVector(0.01f));
        Assert.True(camera.WorldToScreenPoint(new Vector3(8, 2, 1)).X < 640);
        Assert.True(camera.WorldToScreenPoint(new Vector3(8, 2, -1)).X > 640);
        Assert.True(camera.WorldToScreenPoint(new Vector3(8, 3, 0)).Y > 360);
        // Three behind the camera gives a depth of -3: the sign is kept, so callers can tell
        // points behind from points ahead.
        Assert.Equal(-3, camera.WorldToScreenPoint(new Vector3(2, 2, 0)).Z, 4);
    }

    [Fact]
    public void A_point_in_the_cameras_own_plane_still_gives_a_finite_point()
    {
        var (host, camera) = CameraAt(Vector3.Zero, 0);
        using var _ = host;
        // Depth is zero here, so a plain division by it would give infinity. X and Y need only be
        // finite, while depth must be exactly 0.
        var screen = camera.WorldToScreenPoint(new Vector3(3, -1, 0));
        Assert.True(float.IsFinite(screen.X) && float.IsFinite(screen.Y));
        Assert.Equal(0, screen.Z);
    }

    [Theory]
    [InlineData(1280, 720, 0f)]
    [InlineData(500, 700, 16f / 9f)]
    [InlineData(2560, 1080, 16f / 9f)]
    public void View_and_projection_matrices_agree_with_world_to_screen(int width, int height, float referenceAspect)
    {
        var (host, camera) = CameraAt(new Vector3(-3, 4, 2), 35, width, height);
        using var _ = host;
        camera.ReferenceAspect = referenceAspect;
        camera.Transform.Rotation = Rotations.Euler(20, 35, 0);
        // System.Numerics multiplies row vectors from the left, so the view comes first; swapping
        // the factors would project before moving into camera space.
        var viewProjection = camera.GetViewMatrix() * camera.GetProjection();
        // The window's renderer is handed the vertical view alone: it must be the projection's.
        Assert.Equal(1 / MathF.Tan(camera.ScreenFieldOfView * 0.5f * Rotations.Deg2Rad), camera.GetProjection().M22, 4);
        // The fixed seed gives the same points on a rerun, so a failure can be repeated.
        var random = new Random(7);
        for (var i = 0; i < 20; i++)
        {
            // Offsets are in camera space: up to 4 to either side and from 2 to 32 ahead, which
            // keeps the points in front of the camera and the division by W sound.
            var offset = new Vector3(random.NextSingle() * 8 - 4, random.NextSingle() * 8 - 4, 2 + random.NextSingle() * 30);
            var world = camera.Transform.Position + Vector3.Transform(offset, camera.Transform.Rotation);
            var clip = Vector4.Transform(new Vector4(world, 1), viewProjection);
            var expected = camera.WorldToScreenPoint(world);
            // W carries the depth along forward, the same number WorldToScreenPoint returns as Z.
            Assert.Equal(expected.Z, clip.W, 3);
            // Moves -1..1 to pixels: 0 becomes half the width and 1 the full width.
            Assert.Equal(expected.X, (clip.X / clip.W + 1) * 0.5f * width, 1);
            Assert.Equal(expected.Y, (clip.Y / clip.W + 1) * 0.5f * height, 1);
            var depth = clip.Z / clip.W;
            // Depth after the division runs from 0 to 1 here, not from -1 to 1.
            Assert.InRange(depth, 0f, 1f);
        }
    }

    [Fact]
    public void The_main_camera_is_the_first_shown_enabled_one_marked_main()
    {
        Camera? side = null, first = null, second = null;
        using var host = Hosts.Run(_ =>
        {
            // Created first on purpose: order alone would pick it, so only the cleared IsMain flag
            // lets the next camera win.
            side = new SceneObject("side").AddComponent<Camera>();
            side.IsMain = false;
            first = new SceneObject("first").AddComponent<Camera>();
            second = new SceneObject("second").AddComponent<Camera>();
        });
        Assert.Same(first, Camera.Main);

        first!.SceneObject.SetActive(false);
        Assert.Same(second, Camera.Main);
        // With the first camera hidden and this one disabled, no candidate is left. It stays
        // disabled below, which is why destroying the first camera leads to null again.
        second!.Enabled = false;
        Assert.Null(Camera.Main);

        first.SceneObject.SetActive(true);
        Assert.Same(first, Camera.Main);
        SceneObject.DestroyImmediate(first.SceneObject);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void A_kept_camera_stays_main_across_a_load_and_a_template_camera_never_is()
    {
        // Scene 0 makes the camera that is kept and scene 1 makes only a template, so after the
        // load the kept one is the sole real candidate.
        Camera? kept = null;
        using var host = Hosts.Run(
            _ => kept = new SceneObject("kept").AddComponent<Camera>(),
            _ => SceneObject.CreateTemplate("template").AddComponent<Camera>());
        kept!.SceneObject.KeepAcrossLoads();
        host.Runtime.Scenes.LoadScene(1);
        host.Step();
        Assert.Equal(1, host.Runtime.Scenes.ActiveScene.Index);
        Assert.Same(kept, Camera.Main);
        // Hiding the kept camera leaves just the template's, so null shows that the template was
        // not merely outranked.
        kept.SceneObject.SetActive(false);
        Assert.Null(Camera.Main);
    }
}
