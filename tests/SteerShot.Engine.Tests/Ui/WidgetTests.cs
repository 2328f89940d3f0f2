/*
 * Exercises sliders, toggles, toggle groups, a horizontal layout, labels and buttons on a UiStage
 * of their own per test. Values are set either from code or through the stage's simulated mouse,
 * and the results are read from the widget, its listeners or the UI's draw order. Where a test
 * collects notices in a list, the list's exact content is the check: a missing, extra or misplaced
 * notice fails it.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Ui;

namespace SteerShot.Engine.Tests.Ui;

public class WidgetTests
{
    [Fact]
    public void Slider_notifies_only_when_its_value_changes()
    {
        using var stage = new UiStage();
        var slider = stage.Canvas().SceneObject.AddComponent<Slider>();
        slider.SceneObject.SetActive(false); // settable while hidden, as the HP bars are
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        slider.Value = 0;      // already 0
        slider.Value = 1;
        slider.Value = 1;      // same again
        slider.Value = 7;      // clamped to 1: no change
        // Takes the value back to 0 in silence, so the -3 below clamps to the value already held
        // and is not heard either.
        slider.SetValueWithoutNotify(0);
        slider.Value = -3;     // clamped to 0: no change
        // Widening the range leaves the value at 0, so nothing is heard until 30 is set.
        slider.MaxValue = 30;
        slider.Value = 30;
        slider.MaxValue = 20;  // re-clamps and tells

        Assert.Equal([1f, 30f, 20f], heard);
        Assert.Equal(20f, slider.Value);
    }

    [Theory]
    [InlineData(0.4f, 0f)]
    [InlineData(0.6f, 1f)]
    [InlineData(2.5f, 2f)] // halves round to even
    [InlineData(3.5f, 4f)]
    [InlineData(9f, 5f)]
    public void Whole_number_slider_rounds_and_clamps(float set, float expected)
    {
        using var stage = new UiStage();
        var slider = stage.Canvas().SceneObject.AddComponent<Slider>();
        slider.MaxValue = 5;
        slider.WholeNumbers = true;

        // With a range of 0 to 5, 0.4 and 0.6 go to the nearest whole number, while 9 ends at the
        // maximum.
        slider.Value = set;

        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void Slider_used_as_switch_follows_the_pointer_and_tells_only_on_change()
    {
        using var stage = new UiStage();
        // The slider spans 100 to 200 across, so a pointer at 180 is 0.8 of the way along and one
        // at 110 is 0.1. Whole numbers on the default range leave just 0 and 1 to choose from.
        var slider = UiStage.BoxWith<Slider>("switch", stage.Canvas().Transform, new(100, 100), new(100, 40));
        slider.WholeNumbers = true;
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        stage.Click(new(180, 120));   // right part: on
        stage.Click(new(190, 120));   // on again: no news
        // A press without a release holds the button down, so the moves that follow are a drag.
        stage.Press(new(190, 120));
        stage.MoveTo(new(110, 120));  // dragged to the left end: off
        stage.MoveTo(new(105, 120));
        stage.Release(new(105, 120));

        // The second move, to 105, still rounds to 0, so the drag is heard once.
        Assert.Equal([1f, 0f], heard);
    }

    [Fact]
    public void Slider_moves_its_fill_and_handle()
    {
        using var stage = new UiStage();
        var slider = stage.Canvas().SceneObject.AddComponent<Slider>();
        slider.FillRect = (RectTransform)new SceneObject("fill", slider.Transform, ui: true).Transform;
        slider.HandleRect = (RectTransform)new SceneObject("handle", slider.Transform, ui: true).Transform;
        slider.MaxValue = 40;

        slider.Value = 10;

        // 10 of 40 is a quarter: the fill's right anchor moves there while its left stays at 0,
        // and the handle's anchor sits at the same fraction.
        Assert.Equal(0.25f, slider.FillRect.AnchorMax.X);
        Assert.Equal(0f, slider.FillRect.AnchorMin.X);
        Assert.Equal(new Vector2(0.25f, 0.5f), slider.HandleRect.AnchorMin);
    }

    [Fact]
    public void Toggle_group_keeps_one_on()
    {
        using var stage = new UiStage();
        var canvas = stage.Canvas();
        var group = canvas.SceneObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        var heard = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            // The toggles stand side by side, 100 wide each, so a click at 150 lands on t1 and one
            // at 250 on t2.
            var t = UiStage.BoxWith<Toggle>($"t{i}", canvas.Transform, new(i * 100, 0), new(100, 100));
            var name = t.Name;
            t.OnValueChanged.AddListener(on => heard.Add($"{name}={on}"));
            t.Group = group;
            toggles[i] = t;
        }
        toggles[0].IsOn = true;
        // Drops the notices caused by setting up, so the list holds only what the steps below
        // cause.
        heard.Clear();

        stage.Click(new(150, 50)); // t1 on, t0 off
        stage.Click(new(150, 50)); // the last one on cannot be switched off
        toggles[2].IsOn = true;

        // The order is part of the check: the toggle going off is heard before the one coming on,
        // and the refused click adds nothing.
        Assert.Equal(["t0=False", "t1=True", "t1=False", "t2=True"], heard);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));

        group.AllowSwitchOff = true;
        // t2 is the one on by now, so once the group allows it this click leaves none on and
        // FirstOn has nothing to return.
        stage.Click(new(250, 50));
        Assert.Null(group.FirstOn());
    }

    [Fact]
    public void Toggle_checkmark_follows_its_state()
    {
        using var stage = new UiStage();
        var toggle = UiStage.BoxWith<Toggle>("t", stage.Canvas().Transform, new(0, 0), new(100, 100));
        toggle.Checkmark = UiStage.Box("tick", toggle.Transform, new(0, 0), new(20, 20));
        // Going off and then on forces a real change after the checkmark is attached, whatever
        // state the toggle began in.
        toggle.IsOn = false;
        toggle.IsOn = true;
        Assert.True(toggle.Checkmark.Enabled);

        stage.Click(new(50, 50));

        Assert.False(toggle.Checkmark.Enabled);
    }

    [Fact]
    public void Cards_added_at_run_time_are_laid_out_before_they_are_drawn_or_hit()
    {
        using var stage = new UiStage(1000, 500);
        var canvas = stage.Canvas();
        var page = UiStage.Box("page", canvas.Transform, new(100, 100), new(600, 200));
        var layout = page.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 10;
        layout.Padding = new RectPadding(20, 0, 0, 0);
        var card = SceneObject.CreateTemplate("card", ui: true);
        card.AddComponent<Image>().RectTransform.SizeDelta = new Vector2(100, 50);
        card.AddComponent<Button>();

        var first = SceneObject.Instantiate(card, page.Transform);
        var hidden = SceneObject.Instantiate(card, page.Transform);
        // A hidden card must take no room in the row; if it did, the third would start at 340
        // instead of 230.
        hidden.SetActive(false);
        var third = SceneObject.Instantiate(card, page.Transform);
        var clicked = 0;
        third.GetComponent<Button>()!.OnClick.AddListener(() => clicked++);

        // The next pointer pass lays out first: the click lands on the third card's new place.
        stage.Click(new(100 + 20 + 110 + 50, 200));

        Assert.Equal(1, clicked);
        var drawn = new List<Graphic>();
        stage.Runtime.Ui.GetGraphicsInDrawOrder(drawn);
        // The page starts at 100 and pads 20, giving 120; the third card follows at 120 + 100 + 10
        // = 230. Centring 50 in the page's height of 200 gives 100 + 75 = 175.
        Assert.Equal(new Rect(120, 175, 100, 50), first.GetComponent<Image>()!.GetScreenRect());
        Assert.Equal(new Rect(230, 175, 100, 50), third.GetComponent<Image>()!.GetScreenRect());
        Assert.DoesNotContain(hidden.GetComponent<Image>()!, drawn);
    }

    [Fact]
    public void Label_enabled_flag_shows_and_hides_it()
    {
        using var stage = new UiStage();
        var label = stage.Canvas().SceneObject.AddComponent<Label>();
        var drawn = new List<Graphic>();

        label.Enabled = false;
        stage.Runtime.Ui.GetGraphicsInDrawOrder(drawn);
        Assert.DoesNotContain(label, drawn);

        label.Enabled = true;
        stage.Runtime.Ui.GetGraphicsInDrawOrder(drawn);
        Assert.Contains(label, drawn);
    }

    [Fact]
    public void Copied_button_starts_without_the_templates_listeners()
    {
        using var stage = new UiStage();
        var template = SceneObject.CreateTemplate("card", ui: true);
        var clicks = 0;
        template.AddComponent<Button>().OnClick.AddListener(() => clicks++);

        var copy = SceneObject.Instantiate(template, stage.Canvas().Transform).GetComponent<Button>()!;
        // Invoked directly, so the result depends on the listeners alone and not on where the
        // button lies.
        copy.OnClick.Invoke();

        Assert.Equal(0, clicks);
        // Separate event objects also mean that a listener added to the copy is not added to the
        // template.
        Assert.NotSame(template.GetComponent<Button>()!.OnClick, copy.OnClick);
    }
}
