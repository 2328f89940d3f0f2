/*
 * Checks how anchors, pivot, size and canvas scale turn into rectangles, both in a rectangle's own
 * units and in screen pixels. Each test opens a UiStage of a chosen screen size, sets layout or
 * scaler values, and reads the geometry straight afterwards, with no frame stepped in between.
 * Expected screen rectangles have x running right and y running up from the lower-left corner,
 * while local positions are measured from the parent's pivot.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;

namespace SteerShot.Engine.Tests.Ui;

public class RectTransformTests
{
    /// <summary>
    /// Match 0 takes the width ratio, 1600 / 800 = 2, and match 1 the height ratio, 600 / 600 = 1.
    /// In the 0.5 row the ratios are 2 and 0.5, and their geometric mean is 1; a plain average
    /// would give 1.25. ConstantPixelSize ignores the reference.
    /// </summary>
    [Theory]
    // reference, mode, match, screen -> pixels per unit
    [InlineData(1081, 720, CanvasScaleMode.ScaleWithScreenSize, 0f, 1081, 720, 1f)]
    [InlineData(800, 600, CanvasScaleMode.ScaleWithScreenSize, 0f, 1600, 600, 2f)]
    [InlineData(800, 600, CanvasScaleMode.ScaleWithScreenSize, 1f, 1600, 600, 1f)]
    [InlineData(800, 600, CanvasScaleMode.ScaleWithScreenSize, 0.5f, 1600, 300, 1f)]
    [InlineData(800, 600, CanvasScaleMode.ConstantPixelSize, 0f, 1600, 600, 1f)]
    public void Scaler_maps_canvas_units_to_pixels(float refW, float refH, CanvasScaleMode mode, float match, int screenW, int screenH, float expected)
    {
        using var stage = new UiStage(screenW, screenH);
        var canvas = stage.Canvas();
        var scaler = canvas.SceneObject.AddComponent<CanvasScaler>();
        scaler.Mode = mode;
        scaler.MatchWidthOrHeight = match;
        scaler.ReferenceResolution = new Vector2(refW, refH);

        Assert.Equal(expected, scaler.ScaleFactor, 4);
        var root = (RectTransform)canvas.Transform;
        // Whatever the scale, the root canvas covers exactly the screen.
        Assert.Equal(new Rect(0, 0, screenW, screenH), root.GetScreenRect());
        Assert.Equal(screenW / expected, root.Rect.Width, 3);
    }

    [Fact]
    public void Reference_resolution_set_at_run_time_takes_effect_at_once()
    {
        using var stage = new UiStage(1600, 600);
        var canvas = stage.Canvas();
        var scaler = canvas.SceneObject.AddComponent<CanvasScaler>();
        var box = UiStage.Box("box", canvas.Transform, new Vector2(10, 10), new Vector2(100, 50));
        Assert.Equal(new Rect(20, 20, 200, 100), box.GetScreenRect()); // 800 x 600 reference, width matched: 2 px a unit

        // The scale drops to 1600 / 1600 = 1, so the box's units now equal pixels, though nothing
        // on the box itself was touched.
        scaler.ReferenceResolution = new Vector2(1600, 600);

        Assert.Equal(new Rect(10, 10, 100, 50), box.GetScreenRect());
    }

    public static TheoryData<string, float, Rect> DoorCases => new()
    {
        // A door pinned to its own edge of a 1081-wide screen, 540 wide and full height.
        { "left", 0f, new Rect(0, 0, 540, 720) },
        { "left", -540f, new Rect(-540, 0, 540, 720) },
        { "right", 0f, new Rect(541, 0, 540, 720) },
        { "right", 540f, new Rect(1081, 0, 540, 720) },
    };

    [Theory]
    [MemberData(nameof(DoorCases))]
    public void Door_pinned_to_screen_edge_covers_its_half_and_leaves_just_off_screen(string side, float anchoredX, Rect expected)
    {
        using var stage = new UiStage(1081, 720);
        var canvas = stage.Canvas();
        canvas.SceneObject.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1081, 720);
        var door = new SceneObject(side, canvas.Transform, ui: true).AddComponent<Image>().RectTransform;
        var edge = side == "left" ? 0f : 1f;
        // Anchor and pivot sit on the same edge, so an anchored x of 0 puts the door flush with
        // it. The right door then starts at 1081 - 540 = 541, and a shift of 540 takes it to 1081,
        // just past the screen.
        door.AnchorMin = door.AnchorMax = new Vector2(edge, 0.5f);
        door.Pivot = new Vector2(edge, 0.5f);
        // Integer division gives 540, the width the expected rectangles use.
        door.SizeDelta = new Vector2(1081 / 2, 720);
        door.AnchoredPosition = new Vector2(anchoredX, 0);

        Assert.Equal(expected, door.GetScreenRect());
    }

    /// <summary>
    /// The parent spans -200 to 200 by -100 to 100. In the second row the anchor is its lower-left
    /// corner, so the pivot lands at (-200 + 10, -100 + 20) = (-190, -80). In the third the anchors
    /// span the whole parent and sizeDelta is added to that span: 400 - 20 = 380 wide. Rect is
    /// relative to the child's own pivot, so the top pivot of the fourth row gives y from -30 to 0.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect, Vector3> LayoutCases => new()
    {
        // anchorMin, anchorMax, pivot, anchored, sizeDelta -> Rect (own units), local position; parent is 400 x 200, pivot centred
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new Rect(-50, -25, 100, 50), Vector3.Zero },
        { new(0, 0), new(0, 0), new(0, 0), new(10, 20), new(100, 50), new Rect(0, 0, 100, 50), new Vector3(-190, -80, 0) },
        { new(0, 0), new(1, 1), new(0.5f, 0.5f), Vector2.Zero, new(-20, -10), new Rect(-190, -95, 380, 190), Vector3.Zero },
        { new(0, 1), new(1, 1), new(0.5f, 1f), new(0, -5), new(0, 30), new Rect(-200, -30, 400, 30), new Vector3(0, 95, 0) },
        { new(1, 0), new(1, 0), new(1, 0), Vector2.Zero, new(50, 50), new Rect(-50, 0, 50, 50), new Vector3(200, -100, 0) },
    };

    [Theory]
    [MemberData(nameof(LayoutCases))]
    public void Anchors_pivot_and_size_give_rect_and_local_position(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 anchored, Vector2 sizeDelta, Rect rect, Vector3 local)
    {
        using var stage = new UiStage(1000, 500);
        var canvas = stage.Canvas();
        var parent = new SceneObject("parent", canvas.Transform, ui: true).Transform as RectTransform;
        parent!.SizeDelta = new Vector2(400, 200);
        var child = (RectTransform)new SceneObject("child", parent, ui: true).Transform;
        child.Set(aMin, aMax, pivot, anchored, sizeDelta);

        Assert.Equal(rect, child.Rect);
        Assert.Equal(local, child.LocalPosition);
    }

    [Fact]
    public void Local_position_and_anchored_position_stay_in_step()
    {
        using var stage = new UiStage(1000, 500);
        var canvas = stage.Canvas();
        var page = (RectTransform)new SceneObject("page", canvas.Transform, ui: true).Transform;
        page.Set(new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), Vector2.Zero, new(300, 100));

        page.LocalPosition = new Vector3(-200, 0, 0); // the parent's left edge, as the canvas is 1000 wide
        Assert.Equal(new Vector2(300, 0), page.AnchoredPosition);

        // The anchor is at local x -500, so 600 from it is 100. Its y is the parent's centre, so y
        // passes through as 10.
        page.AnchoredPosition = new Vector2(600, 10);
        Assert.Equal(new Vector3(100, 10, 0), page.LocalPosition);
    }

    [Fact]
    public void World_position_under_overlay_canvas_is_a_screen_point()
    {
        using var stage = new UiStage(1000, 500);
        var canvas = stage.Canvas();
        canvas.SceneObject.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(500, 250); // 2 px a unit
        var layer = new SceneObject("layer", canvas.Transform, ui: true);
        var bar = UiStage.Box("bar", layer.Transform, Vector2.Zero, new Vector2(40, 10));

        // The position is given in screen pixels, whatever the canvas scale of 2, and z must
        // survive the round trip as well.
        bar.Transform.Position = new Vector3(300, 120, 5);

        Assert.Equal(new Vector3(300, 120, 5), bar.Transform.Position);
        Assert.Equal(new Rect(300, 120, 80, 20), bar.GetScreenRect()); // 40 x 10 units at 2 px a unit, from its lower-left pivot
    }

    [Fact]
    public void Copy_of_ui_template_keeps_its_layout()
    {
        using var stage = new UiStage(1000, 500);
        var canvas = stage.Canvas();
        // The template is laid out under no canvas, so the copy has to resolve the stored anchors
        // against its new parent. With a top-left anchor and pivot, the lower edge is at 500 - 5 -
        // 80 = 415.
        var template = SceneObject.CreateTemplate("card", ui: true);
        ((RectTransform)template.Transform).Set(new(0, 1), new(0, 1), new(0, 1), new(5, -5), new(120, 80));

        var copy = (RectTransform)SceneObject.Instantiate(template, canvas.Transform).Transform;

        Assert.Equal(new Vector2(5, -5), copy.AnchoredPosition);
        Assert.Equal(new Rect(5, 500 - 5 - 80, 120, 80), copy.GetScreenRect());
    }
}
