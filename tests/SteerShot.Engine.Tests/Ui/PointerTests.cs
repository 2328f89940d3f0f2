/*
 * Sends simulated presses, moves and releases through a UiStage and checks which control hears
 * them. The tests build canvases and boxes on a stage of their own, play pointer input or raycast
 * at fixed points, then read back what was recorded: button listeners append names to a list, and
 * a drag probe logs events as text. Among overlapping boxes, canvas sort order decides first and
 * sibling order second, so the order in which siblings are created is part of the setup.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Ui;

namespace SteerShot.Engine.Tests.Ui;

public class PointerTests
{
    /// <summary>Counts clicks and records drag events with their positions.</summary>
    private sealed class DragProbe : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Events = new();
        public void OnBeginDrag(PointerEventData e) => Events.Add($"begin {e.PressPosition} {e.Position}");
        public void OnDrag(PointerEventData e) => Events.Add($"drag {e.PressPosition} {e.Position}");
        public void OnEndDrag(PointerEventData e) => Events.Add($"end {e.PressPosition} {e.Position}");
    }

    /// <summary>
    /// The name doubles as the button's entry in the list, so an assertion on the list shows which
    /// buttons were clicked and in what order.
    /// </summary>
    private static Button CountingButton(string name, Transform parent, Vector2 min, Vector2 size, List<string> clicks)
    {
        var button = UiStage.BoxWith<Button>(name, parent, min, size);
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    [Fact]
    public void Topmost_target_gets_the_click_by_sort_order_then_hierarchy()
    {
        using var stage = new UiStage();
        var clicks = new List<string>();
        var high = stage.Canvas("high", sortOrder: 5);
        var low = stage.Canvas("low", sortOrder: 0); // made later but sorted below
        CountingButton("low", low.Transform, new(0, 0), new(100, 100), clicks);
        CountingButton("high first", high.Transform, new(0, 0), new(100, 100), clicks);
        CountingButton("high second", high.Transform, new(50, 0), new(100, 100), clicks);

        // The second high button spans x 50 to 150 and the first 0 to 100, so x 75 hits both and x
        // 25 misses the second. The low button also covers both points, and its absence from the
        // list shows that sort order beats creation order.
        stage.Click(new(75, 50));  // both high buttons: the later sibling is on top
        stage.Click(new(25, 50));  // only the first high button and the low one
        stage.Click(new(300, 300)); // nothing

        Assert.Equal(["high second", "high first"], clicks);
        var order = new List<Canvas>();
        // The list comes back bottom first: the canvas drawn last, here the one with order 5, is
        // the one on top.
        stage.Runtime.Ui.GetCanvasesInDrawOrder(order);
        Assert.Equal([low, high], order);
    }

    [Fact]
    public void Popup_panel_blocks_buttons_under_it_until_its_canvas_is_hidden()
    {
        using var stage = new UiStage();
        var clicks = new List<string>();
        var menu = stage.Canvas("menu");
        CountingButton("stage", menu.Transform, new(0, 0), new(200, 200), clicks);
        var popup = stage.Canvas("popup", sortOrder: 1);
        // The panel has no click handler of its own. It stops the click just by being the topmost
        // graphic hit at (50, 50).
        var panel = UiStage.Box("panel", popup.Transform, new(0, 0), new(500, 500));
        panel.Color = Color.Clear; // invisible, still blocks

        stage.Click(new(50, 50));
        Assert.Empty(clicks);

        popup.Enabled = false;
        stage.Rest();
        stage.Click(new(50, 50));
        Assert.Equal(["stage"], clicks);
    }

    /// <summary>
    /// Each string must match a case in the switch below. One that matched nothing would leave the
    /// button live, and its click would then fail the empty-list assertion.
    /// </summary>
    public static TheoryData<string> Deaf => new() { "inactive object", "disabled canvas", "not interactable", "disabled button", "label only" };

    [Theory]
    [MemberData(nameof(Deaf))]
    public void Hidden_or_switched_off_controls_receive_nothing(string why)
    {
        using var stage = new UiStage();
        var clicks = new List<string>();
        var canvas = stage.Canvas();
        var button = CountingButton("b", canvas.Transform, new(0, 0), new(100, 100), clicks);
        switch (why)
        {
            case "inactive object": button.SceneObject.SetActive(false); break;
            case "disabled canvas": canvas.Enabled = false; break;
            case "not interactable": button.Interactable = false; break;
            case "disabled button": button.Enabled = false; break;
            case "label only":
                button.GetComponent<Image>()!.RaycastTarget = false;
                button.SceneObject.AddComponent<Label>().Text = "labels let the pointer through";
                break;
        }

        stage.Click(new(50, 50));

        Assert.Empty(clicks);
    }

    [Fact]
    public void Non_interactable_button_still_blocks_what_is_under_it()
    {
        using var stage = new UiStage();
        var clicks = new List<string>();
        var canvas = stage.Canvas();
        CountingButton("under", canvas.Transform, new(0, 0), new(100, 100), clicks);
        var over = CountingButton("over", canvas.Transform, new(0, 0), new(100, 100), clicks);
        // Both buttons fill the same square and this one is the later sibling, so it takes the
        // hit. Switching off Interactable stops its own click without letting the pointer through,
        // unlike turning off RaycastTarget.
        over.Interactable = false;

        stage.Click(new(50, 50));

        Assert.Empty(clicks);
        Assert.Equal(SelectionState.Disabled, over.State);
    }

    [Fact]
    public void Click_needs_press_and_release_on_the_same_button()
    {
        using var stage = new UiStage();
        var clicks = new List<string>();
        var canvas = stage.Canvas();
        var a = CountingButton("a", canvas.Transform, new(0, 0), new(100, 100), clicks);
        CountingButton("b", canvas.Transform, new(200, 0), new(100, 100), clicks);

        stage.Press(new(50, 50));
        Assert.Equal(SelectionState.Pressed, a.State);
        // x 250 lies in b, which spans 200 to 300. The pointer has left a, so a falls back to
        // Normal, not Highlighted.
        stage.Release(new(250, 50)); // released over b: neither clicks
        Assert.Empty(clicks);
        Assert.Equal(SelectionState.Normal, a.State);

        stage.Press(new(50, 50));
        stage.MoveTo(new(57, 50)); // a wobble under the drag threshold
        stage.Release(new(57, 50));
        Assert.Equal(["a"], clicks);
        Assert.Equal(SelectionState.Highlighted, a.State);
    }

    [Fact]
    public void Drag_on_a_cards_button_bubbles_to_the_holder_and_cancels_the_click()
    {
        using var stage = new UiStage();
        var clicks = new List<string>();
        var canvas = stage.Canvas();
        var holder = UiStage.BoxWith<DragProbe>("holder", canvas.Transform, new(0, 0), new(600, 300));
        var card = UiStage.Box("card", holder.Transform, new(0, 0), new(200, 300));
        CountingButton("buy", card.Transform, new(10, 10), new(100, 50), clicks);

        stage.Press(new(50, 30));
        stage.MoveTo(new(45, 30)); // within the threshold: not yet a drag
        Assert.Empty(holder.Events);
        // This point is 20 pixels from the press, so the move yields both a begin and a drag.
        // PressPosition stays at (50, 30) up to the end event. The release at (20, 35) is still
        // inside the button, so it is the drag that cancels the click, not the release point.
        stage.MoveTo(new(30, 30));
        stage.MoveTo(new(20, 35));
        stage.Release(new(20, 35));

        Assert.Empty(clicks);
        Assert.Equal(["begin <50, 30> <30, 30>", "drag <50, 30> <30, 30>", "drag <50, 30> <20, 35>", "end <50, 30> <20, 35>"], holder.Events);
    }

    /// <summary>
    /// The limit is exclusive: exactly 10 pixels is still a click, 10.5 is a drag. The releases
    /// land at x 60 and 60.5, inside the 100-wide button, so a missing click can only come from the
    /// drag.
    /// </summary>
    [Theory]
    [InlineData(10f, false)]
    [InlineData(10.5f, true)]
    public void Drag_starts_only_past_ten_pixels(float distance, bool drags)
    {
        using var stage = new UiStage();
        var clicks = new List<string>();
        var canvas = stage.Canvas();
        var holder = UiStage.BoxWith<DragProbe>("holder", canvas.Transform, new(0, 0), new(600, 300));
        CountingButton("buy", holder.Transform, new(0, 0), new(100, 100), clicks);

        stage.Press(new(50, 50));
        stage.MoveTo(new(50 + distance, 50));
        stage.Release(new(50 + distance, 50));

        Assert.Equal(drags, holder.Events.Count > 0);
        Assert.Equal(drags ? 0 : 1, clicks.Count);
    }

    [Fact]
    public void Nested_canvas_draws_with_its_root_and_hides_with_it()
    {
        using var stage = new UiStage();
        var root = stage.Canvas("root", sortOrder: 2);
        var behind = stage.Canvas("behind", sortOrder: 1);
        var nested = stage.Canvas("nested", parent: root.Transform);
        ((RectTransform)nested.Transform).StretchToParent();
        var inNested = UiStage.Box("in nested", nested.Transform, new(0, 0), new(100, 100));
        var inBehind = UiStage.Box("in behind", behind.Transform, new(0, 0), new(100, 100));

        Assert.Same(inNested, stage.Runtime.Ui.Raycast(new(50, 50)));

        // Only the root is switched off, yet the nested canvas leaves the draw order too and the
        // raycast falls through to the box behind. Both are read with no frame stepped in between.
        root.Enabled = false;
        var order = new List<Canvas>();
        stage.Runtime.Ui.GetCanvasesInDrawOrder(order);
        Assert.Equal([behind], order);
        Assert.Same(inBehind, stage.Runtime.Ui.Raycast(new(50, 50)));
    }
}
