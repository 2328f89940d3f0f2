/*
 * Simulates a pointer on a UiStage and checks which presses become clicks. Rig supplies a menu
 * with one button and a list that its listener fills, and a test moves, rests, presses and
 * releases the pointer and then reads that list. Changes that put something new under a still
 * pointer are told apart from moves of the pointer onto a control. Later tests cover presses that
 * start somewhere else and drags, where the press must do its other work without causing a click.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;

namespace SteerShot.Engine.Tests.Ui;

/// <summary>What comes up under a resting pointer ignores presses for the double-click interval; what the hand reaches acts at once.</summary>
public class ClickThroughTests
{
    /// <summary>
    /// Lies in the middle of the 100 by 100 button at the origin, so small moves stay on it.
    /// </summary>
    private static readonly Vector2 Pointer = new(50, 50);

    private sealed class DragProbe : Component, IDragHandler, IEndDragHandler
    {
        /// <summary>
        /// Counts drag and end-of-drag events together.
        /// </summary>
        public int Drags;
        public void OnDrag(PointerEventData e) => Drags++;
        public void OnEndDrag(PointerEventData e) => Drags++;
    }

    /// <summary>A stage whose pointer rests on the place where the button under test is, or comes to be.</summary>
    private sealed class Rig : IDisposable
    {
        public readonly UiStage Stage = new();
        public readonly List<string> Clicks = new();
        public readonly Canvas Menu;
        public readonly Button Target;

        public Rig()
        {
            Menu = Stage.Canvas("menu");
            Target = UiStage.BoxWith<Button>("target", Menu.Transform, new(0, 0), new(100, 100));
            Target.OnClick.AddListener(() => Clicks.Add("target"));
            // The label fills the button, so a change to its text is a change to what lies under
            // the pointer.
            Label = new SceneObject("title", Target.Transform, ui: true).AddComponent<Label>();
            ((RectTransform)Label.Transform).StretchToParent();
            Label.Text = "Next";
        }

        public Label Label { get; }

        public void Dispose() => Stage.Dispose();
    }

    /// <summary>
    /// Each name needs a case in the second switch of the test below, and one in the first switch
    /// if the control has to be hidden or altered beforehand. The text and picture changes need no
    /// such preparation.
    /// </summary>
    public static TheoryData<string> Reveals => new()
    {
        "its canvas enabled", "its object activated", "made there", "another made in its place", "the popup over it hidden", "the cover over it destroyed",
        "slid in under the pointer", "its text changed", "its picture changed", "made usable",
    };

    [Theory]
    [MemberData(nameof(Reveals))]
    public void A_control_revealed_under_a_resting_pointer_ignores_presses_for_the_interval_then_clicks(string reveal)
    {
        using var rig = new Rig();
        var stage = rig.Stage;
        var target = rig.Target;
        var rect = target.GetComponent<Image>()!.RectTransform;
        Canvas? popup = null;
        SceneObject? cover = null;
        // Sets the scene before the reveal: the button is hidden, covered, moved away or made
        // unusable, so that the pointer comes to rest without a usable button in its present form.
        switch (reveal)
        {
            case "its canvas enabled": rig.Menu.Enabled = false; break;
            case "its object activated": target.SceneObject.SetActive(false); break;
            case "made there": target.SceneObject.SetActive(false); break;
            // The replacement button has no label, so hiding this one makes the two look alike;
            // the interval must then come from the control being another one, not from its looks.
            case "another made in its place": rig.Label.Enabled = false; break;
            case "the popup over it hidden":
                popup = stage.Canvas("popup", sortOrder: 1);
                UiStage.Box("shade", popup.Transform, new(0, 0), new(1000, 500));
                break;
            case "the cover over it destroyed": cover = UiStage.Box("cover", rig.Menu.Transform, new(0, 0), new(200, 200)).SceneObject; break;
            case "slid in under the pointer": rect.AnchoredPosition = new Vector2(400, 0); break;
            case "made usable": target.Interactable = false; break;
        }
        stage.MoveTo(Pointer);
        stage.Rest();

        switch (reveal)
        {
            case "its canvas enabled": rig.Menu.Enabled = true; break;
            case "its object activated": target.SceneObject.SetActive(true); break;
            case "made there":
            case "another made in its place":
                // A page rebuilt: a new card's button where the old one was, looking the same.
                if (reveal == "another made in its place") target.SceneObject.SetActive(false);
                var made = UiStage.BoxWith<Button>("made", rig.Menu.Transform, new(0, 0), new(100, 100));
                made.OnClick.AddListener(() => rig.Clicks.Add("target"));
                // The state check below must look at the button now under the pointer, not the one
                // it replaced.
                target = made;
                break;
            case "the popup over it hidden": popup!.Enabled = false; break;
            case "the cover over it destroyed": SceneObject.Destroy(cover!); break;
            case "slid in under the pointer":
                // A card of the next page slides in and eases to its place under the pointer for
                // longer than the interval: it counts from when it stops.
                for (var x = 45f; x > 0; x -= 1.5f)
                {
                    rect.AnchoredPosition = new Vector2(x, 0);
                    stage.Host.Step();
                }
                rect.AnchoredPosition = Vector2.Zero;
                break;
            case "its text changed": rig.Label.Text = "Play"; break;
            case "its picture changed": target.GetComponent<Image>()!.Sprite = Sprite.FromPixels("buy", 1, 1, [255, 255, 255, 255]); break;
            case "made usable": target.Interactable = true; break;
        }

        stage.Click(Pointer); // the second press of the double click whose first revealed it
        Assert.Empty(rig.Clicks);
        // Ignoring presses does not switch off hovering.
        Assert.Equal(SelectionState.Highlighted, target.State); // it still lights up under the pointer
        // Stops 0.1 s short of the interval, so the next click still falls inside it.
        stage.Host.RunFor(UiSystem.DoubleClickInterval - 0.1f);
        stage.Click(Pointer); // a third, still too soon for the hand to have aimed at it
        Assert.Empty(rig.Clicks);

        stage.Rest();
        stage.Click(Pointer);
        // A single entry shows that the two ignored clicks were dropped and not held back until
        // later.
        Assert.Equal(["target"], rig.Clicks);
    }

    [Fact]
    public void A_wobble_within_the_drag_threshold_still_counts_as_resting()
    {
        using var rig = new Rig();
        rig.Stage.MoveTo(Pointer);
        rig.Stage.Rest();

        rig.Label.Text = "Play";
        // The press lands about 7.8 units from the resting place. That is too little to count as
        // reaching for the button, so the changed label still blocks the click.
        rig.Stage.Click(Pointer + new Vector2(6, -5));

        Assert.Empty(rig.Clicks);
    }

    public static TheoryData<string> Reaches => new() { "in one move", "a pixel a frame", "back onto it after it changed under the pointer" };

    [Theory]
    [MemberData(nameof(Reaches))]
    public void A_control_the_pointer_is_moved_onto_clicks_at_once(string how)
    {
        using var rig = new Rig();
        var stage = rig.Stage;
        // Rests away from the button, so that what follows is the pointer coming to the control.
        stage.MoveTo(new Vector2(300, 50));
        stage.Rest();
        switch (how)
        {
            case "in one move":
                stage.Click(Pointer);
                break;
            case "a pixel a frame":
                // Each move is smaller than a wobble, but together they cross the button's edge at
                // 100. Movement must therefore add up from the resting place rather than be judged
                // frame by frame.
                for (var x = 104; x > 99; x--) stage.MoveTo(new Vector2(x, 50));
                stage.Click(new Vector2(99, 50));
                break;
            case "back onto it after it changed under the pointer":
                stage.MoveTo(Pointer);
                stage.Rest();
                rig.Label.Text = "Play";
                // Lets the change take effect under the resting pointer first. Leaving and coming
                // back must then lift the block at once, without waiting for the interval.
                stage.Host.Step();
                stage.MoveTo(new Vector2(300, 50));
                stage.Click(Pointer);
                break;
        }

        Assert.Equal(["target"], rig.Clicks);
    }

    [Fact]
    public void A_press_that_began_elsewhere_never_clicks_what_came_up_under_it()
    {
        using var rig = new Rig();
        var stage = rig.Stage;
        var late = new List<string>();
        stage.MoveTo(Pointer);
        stage.Rest();

        stage.Press(Pointer);
        var over = UiStage.BoxWith<Button>("late", rig.Menu.Transform, new(0, 0), new(100, 100)); // made later, so drawn over the pressed one
        over.OnClick.AddListener(() => late.Add("late"));
        // Waits with the button held down, so the interval can't be the reason that the new button
        // stays unclicked: it never received the press.
        stage.Rest();
        stage.Release(Pointer);
        // The reverse case: the release is over a button but the press was not, so there is no
        // click either.
        stage.Press(new(300, 300)); // an empty place, then onto the button
        stage.MoveTo(Pointer);
        stage.Release(Pointer);

        Assert.Empty(rig.Clicks);
        Assert.Empty(late);
    }

    [Fact]
    public void A_drag_that_begins_on_a_card_just_slid_in_still_turns_the_page_and_buys_nothing()
    {
        using var stage = new UiStage();
        var clicks = new List<string>();
        var canvas = stage.Canvas();
        // The book is an ancestor of the card and its button, so it can receive a drag that starts
        // on them.
        var book = UiStage.BoxWith<DragProbe>("book", canvas.Transform, new(0, 0), new(600, 300));
        stage.MoveTo(Pointer);
        stage.Rest();

        var card = UiStage.Box("card", book.Transform, new(0, 0), new(200, 300));
        UiStage.BoxWith<Button>("buy", card.Transform, new(0, 0), new(100, 100)).OnClick.AddListener(() => clicks.Add("buy"));
        stage.Press(Pointer);
        // Far enough to become a drag, yet at X 10 the pointer is still over the button, so the
        // missing click isn't explained by having left it.
        stage.MoveTo(Pointer + new Vector2(-40, 0));
        stage.Release(Pointer + new Vector2(-40, 0));

        Assert.Empty(clicks);
        // One drag event from the move and one for its end are the least that a completed drag
        // gives.
        Assert.True(book.Drags >= 2, $"the book saw {book.Drags} drag events");
    }
}
