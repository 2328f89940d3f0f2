/*
 * Checks the two doors that slide over the screen between scenes: their size and place after
 * construction, the timing of opening and closing, the OnEndDone event, window resizes and
 * building through the container. The constructor starts a headless host and hangs a scaler and
 * two door images on a canvas; each test then builds its own SlideDoorTransitionSystem over them.
 * StartScene or EndScene only begins a movement, and stepping the host carries it out, so tests
 * step by set times and read positions between. Shut doors have x 0; open ones lie half a screen
 * width outwards.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Injection;
using SteerShot.Engine.Ui;

namespace SteerShot.Game.Tests;

public sealed class SlideDoorTransitionSystemTests : IDisposable
{
    // Quarter seconds add up exactly, so "0.5 s after" is a frame boundary and not a rounding question.
    private const float Quarter = 0.25f;

    private readonly HeadlessHost host;
    private readonly CanvasScaler scaler;
    private readonly Image left;
    private readonly Image right;

    public SlideDoorTransitionSystemTests()
    {
        // Both sizes are odd, so halving the width rounds down: 1081 / 2 gives doors 540 wide and
        // leaves one column over.
        host = new HeadlessHost([new SceneBuilder("doors", _ => { })], HeadlessHost.Defaults with { ScreenWidth = 1081, ScreenHeight = 607 }).Start();
        var canvas = new SceneObject("canvas", null, ui: true);
        canvas.AddComponent<Canvas>();
        scaler = canvas.AddComponent<CanvasScaler>();
        left = Door("left", canvas, new Vector2(0, 0.5f));
        right = Door("right", canvas, new Vector2(1, 0.5f));
    }

    public void Dispose() => host.Dispose();

    private static Image Door(string name, SceneObject canvas, Vector2 edge)
    {
        var door = new SceneObject(name, canvas.Transform, ui: true).AddComponent<Image>();
        // The size and position are arbitrary values that no test expects, so a constructor that
        // failed to set them would be noticed.
        door.RectTransform.Set(edge, edge, edge, new Vector2(33, 44), new Vector2(10, 10));
        return door;
    }

    private float LeftX => left.RectTransform.AnchoredPosition.X;
    private float RightX => right.RectTransform.AnchoredPosition.X;

    [Fact]
    public void Construction_maps_canvas_units_to_pixels_and_shuts_both_half_width_doors()
    {
        _ = new SlideDoorTransitionSystem(scaler, left, right);

        Assert.Equal(new Vector2(1081, 607), scaler.ReferenceResolution);
        // With the reference resolution equal to the screen, one canvas unit is one pixel, which
        // lets the tests compare positions and pixel rectangles directly.
        Assert.Equal(1f, scaler.ScaleFactor);
        Assert.Equal(new Vector2(540, 607), left.RectTransform.SizeDelta);
        Assert.Equal(new Vector2(540, 607), right.RectTransform.SizeDelta);
        Assert.Equal(Vector2.Zero, left.RectTransform.AnchoredPosition);
        Assert.Equal(Vector2.Zero, right.RectTransform.AnchoredPosition);
        // Shut: together the doors cover the screen but its last odd pixel.
        Assert.Equal(new Rect(0, 0, 540, 607), left.GetScreenRect());
        // The right door starts at 1081 - 540 = 541, so column 540 stays bare.
        Assert.Equal(new Rect(541, 0, 540, 607), right.GetScreenRect());
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void The_doors_start_moving_exactly_half_a_second_after_StartScene_and_open_to_opposite_edges(float duration)
    {
        var doors = new SlideDoorTransitionSystem(scaler, left, right);
        var ended = 0;
        doors.OnEndDone += () => ended++;
        left.RectTransform.AnchoredPosition = new Vector2(0, 12); // only x moves

        doors.StartScene(duration);
        host.Step(Quarter);
        Assert.Equal((0f, 0f), (LeftX, RightX));
        host.Step(Quarter);
        // At the 0.5 s boundary a slide of no length is already finished, while a longer one has
        // yet to move and shows its first progress a frame later.
        if (duration == 0f)
        {
            Assert.Equal((-540f, 540f), (LeftX, RightX));
        }
        else
        {
            Assert.Equal((0f, 0f), (LeftX, RightX));
            host.Step(Quarter);
            // For a duration of 1 that is 540 * 0.25 = 135 pixels, for 2 it is 67.5.
            var moved = 540f * Quarter / duration; // linear
            Assert.Equal(-moved, LeftX, 3);
            Assert.Equal(moved, RightX, 3);
            // Runs past the rest of the slide; the extra steps after it show that the doors stay
            // at their end positions.
            host.RunFor(duration);
        }
        host.Steps(3);

        Assert.Equal((-540f, 540f), (LeftX, RightX));
        Assert.Equal(12f, left.RectTransform.AnchoredPosition.Y);
        // Opening must not raise the event, which belongs to closing alone.
        Assert.Equal(0, ended);
    }

    [Fact]
    public void EndScene_closes_both_doors_together_at_once_and_raises_OnEndDone_once_when_they_meet()
    {
        var doors = new SlideDoorTransitionSystem(scaler, left, right);
        var ended = new List<(float, float)>();
        // Stores where the doors are at the moment of the event, so the final check proves that
        // both were shut by then and not merely later.
        doors.OnEndDone += () => ended.Add((LeftX, RightX));
        left.RectTransform.AnchoredPosition = new Vector2(-540, 0);
        right.RectTransform.AnchoredPosition = new Vector2(540, 0);

        doors.EndScene(1f);
        host.Step(Quarter);
        // A quarter of the way after the first frame, 540 * 0.75 = 405, so closing has no
        // half-second wait as opening does.
        Assert.Equal((-405f, 405f), (LeftX, RightX));
        host.Step(Quarter);
        host.Step(Quarter);
        Assert.Empty(ended);
        host.Step(Quarter);
        // Further frames after the end would reveal an event raised twice.
        host.Steps(4);

        Assert.Equal([(0f, 0f)], ended);
    }

    [Fact]
    public void Subscribers_run_in_order_until_they_leave_and_each_closing_raises_once()
    {
        var doors = new SlideDoorTransitionSystem(scaler, left, right);
        var calls = new List<string>();
        // A named function, because removing a subscriber needs a delegate equal to the one added.
        void First() => calls.Add("first");
        doors.OnEndDone += First;
        doors.OnEndDone += () => calls.Add("second");

        doors.EndScene(0.5f);
        host.RunFor(1f);
        Assert.Equal(["first", "second"], calls);

        doors.OnEndDone -= First;
        doors.OnEndDone -= First; // one that is not there: nothing happens
        doors.EndScene(0.5f);
        // Begun before the first closing has had a frame, yet both must raise: "second" is called
        // once in the first part and twice here.
        doors.EndScene(1f);
        host.RunFor(2f);

        Assert.Equal(["first", "second", "second", "second"], calls);
    }

    [Fact]
    public void A_closing_with_no_subscriber_just_ends_shut()
    {
        var doors = new SlideDoorTransitionSystem(scaler, left, right);
        left.RectTransform.AnchoredPosition = new Vector2(-540, 0);

        doors.EndScene(0f);
        host.Step(Quarter);

        Assert.Equal(0f, LeftX);
    }

    [Theory]
    // From 1081 x 607: wider and taller, a tall odd window, a smaller even one.
    [InlineData(1920, 1080)]
    [InlineData(405, 701)]
    [InlineData(640, 360)]
    public void After_a_resize_the_doors_are_sized_again_shut_ones_cover_the_new_screen_and_open_ones_stay_off_it(int width, int height)
    {
        var doors = new SlideDoorTransitionSystem(scaler, left, right);
        // Integer division, as for the doors: a width of 405 gives 202, so the right door starts
        // at 203 and column 202 stays bare.
        var half = width / 2;

        // Resized while shut: they cover the new screen but its odd middle column, and open off it.
        host.Runtime.Screen.Resize(width, height);
        // The new size is taken up during a step, so the checks need one after each resize.
        host.Step();
        Assert.Equal(new Vector2(width, height), scaler.ReferenceResolution);
        Assert.Equal(1f, scaler.ScaleFactor);
        Assert.Equal(new Vector2(half, height), left.RectTransform.SizeDelta);
        Assert.Equal(new Rect(0, 0, half, height), left.GetScreenRect());
        Assert.Equal(new Rect(width - half, 0, half, height), right.GetScreenRect());
        doors.StartScene(0.5f);
        // Long enough for the 0.5 s wait and the 0.5 s slide; the closing further down needs only
        // its slide.
        host.RunFor(1.25f);
        Assert.Equal((-(float)half, (float)half), (LeftX, RightX));

        // Resized while open: they stay just off the screen, and a closing covers it.
        host.Runtime.Screen.Resize(1081, 607);
        host.Step();
        Assert.Equal((-540f, 540f), (LeftX, RightX));
        Assert.Equal(new Rect(-540, 0, 540, 607), left.GetScreenRect());
        Assert.Equal(new Rect(1081, 0, 540, 607), right.GetScreenRect());
        doors.EndScene(0.5f);
        host.RunFor(0.75f);
        Assert.Equal(new Rect(0, 0, 540, 607), left.GetScreenRect());
        Assert.Equal(new Rect(541, 0, 540, 607), right.GetScreenRect());
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(405, 701)]
    public void A_resize_while_the_doors_slide_open_still_leaves_them_just_off_the_new_screen(int width, int height)
    {
        var doors = new SlideDoorTransitionSystem(scaler, left, right);
        var ended = 0;
        doors.OnEndDone += () => ended++;
        doors.StartScene(1f);
        // One second is the 0.5 s wait plus half of the 1 s slide.
        host.RunFor(1f); // half-way open

        host.Runtime.Screen.Resize(width, height);
        // The slide has 0.5 s left and must now end at the new half width, for example 960 instead
        // of 540 when the screen becomes 1920 wide.
        host.RunFor(1f);

        var half = (float)(width / 2);
        Assert.Equal((-half, half), (LeftX, RightX));
        Assert.Equal(new Rect(-half, 0, half, height), left.GetScreenRect());
        Assert.Equal(0, ended);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_shrunk_to_one_pixel_and_back_finds_its_doors_as_it_left_them(bool open)
    {
        var doors = new SlideDoorTransitionSystem(scaler, left, right);
        if (open)
        {
            doors.StartScene(0f);
            host.RunFor(0.75f);
        }

        // Half of 1 is 0 in whole pixels, so open and shut doors share x 0 at this size. Whether
        // they were open cannot be told from their position and has to be remembered for the way
        // back.
        host.Runtime.Screen.Resize(1, 1);
        host.Step();
        host.Runtime.Screen.Resize(1081, 607);
        host.Step();

        var x = open ? 540f : 0f;
        // For shut doors -x is negative zero, which compares equal to 0.
        Assert.Equal((-x, x), (LeftX, RightX));
        Assert.Equal(new Vector2(540, 607), right.RectTransform.SizeDelta);
    }

    [Theory]
    [InlineData("scaler")]
    [InlineData("left")]
    [InlineData("right")]
    public void Each_of_the_three_authored_references_is_required(string missing)
    {
        var e = Assert.Throws<ArgumentNullException>(() => new SlideDoorTransitionSystem(
            missing == "scaler" ? null! : scaler, missing == "left" ? null! : left, missing == "right" ? null! : right));
        // The name must match the constructor's parameter, so renaming one there breaks this test.
        Assert.Equal(missing, e.ParamName);
    }

    [Fact]
    public void A_scene_container_builds_it_under_its_identifier_from_the_authored_references()
    {
        using var container = new DiContainer();
        container.Bind<ISceneTransitionSystem>().To<SlideDoorTransitionSystem>().AsCached()
            .WithId(SceneTransSystemID.SlideDoor).WithArguments(scaler, left, right);

        var doors = container.Resolve<ISceneTransitionSystem>(SceneTransSystemID.SlideDoor);

        Assert.IsType<SlideDoorTransitionSystem>(doors);
        // Cached binding: a second resolve returns the same instance.
        Assert.Same(doors, container.Resolve<ISceneTransitionSystem>(SceneTransSystemID.SlideDoor));
        // The width of 540 shows that the constructor ran on the very images passed as arguments.
        Assert.Equal(new Vector2(540, 607), left.RectTransform.SizeDelta);
    }
}
