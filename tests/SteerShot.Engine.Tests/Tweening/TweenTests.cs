/*
 * Runs tweens and sequences on UI boxes inside a UiStage and checks positions, states and
 * callbacks after each frame. A test makes a tween, then calls Host.Step with a length in seconds,
 * which is what moves game time and the tweens. Many tests choose a linear ease so that the
 * expected value is simply the elapsed share of the way; without a choice the default ease
 * applies.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Tests.Ui;
using SteerShot.Engine.Tweening;
using SteerShot.Engine.Ui;

namespace SteerShot.Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Makes a box to animate. The tests that don't place it themselves count on it starting at
    /// anchored X 0.
    /// </summary>
    private static RectTransform Door(UiStage stage) =>
        UiStage.Box("door", stage.Canvas().Transform, Vector2.Zero, new(540, 720)).RectTransform;

    [Fact]
    public void Delayed_tween_starts_exactly_after_its_delay_of_game_time()
    {
        using var stage = new UiStage();
        var door = Door(stage);
        door.TweenAnchorPosX(-540, 1f).SetDelay(0.5f).SetEase(Ease.Linear);

        var xs = new List<float>();
        // The way is 540 units in 1 s, so each 0.25 s frame after the delay moves 135. Two extra
        // frames show that it stays at the end.
        for (var i = 0; i < 8; i++) { stage.Host.Step(0.25f); xs.Add(door.AnchoredPosition.X); }

        // Made between frames: 0.25 s, 0.5 s (the start), then a quarter of the way per frame.
        Assert.Equal([0f, 0f, -135f, -270f, -405f, -540f, -540f, -540f], xs);
    }

    /// <summary>Asks for a tween from its frame step, as the door holders do from their start and click handlers.</summary>
    private sealed class AskInUpdate : Component
    {
        public Func<Tween>? Ask;
        public Tween? Made;
        protected internal override void Update()
        {
            if (Ask is null) return;
            Made = Ask();
            // Cleared after one use, so later frames don't make another tween.
            Ask = null;
        }
    }

    [Fact]
    public void Tween_made_in_a_frame_step_waits_its_delay_from_that_moment()
    {
        using var stage = new UiStage();
        var door = Door(stage);
        var asker = new SceneObject("holder").AddComponent<AskInUpdate>();
        stage.Host.Step(0.5f);
        // The delay is as long as one frame, so if the frame that makes the tween were counted,
        // the door would already open in that frame.
        asker.Ask = () => door.TweenAnchorPosX(-540, 0f).SetDelay(0.5f);

        stage.Host.Step(0.5f); // asked in this frame: no time has passed for the tween yet
        Assert.Equal(0f, door.AnchoredPosition.X);
        Assert.True(asker.Made!.IsActive);

        stage.Host.Step(0.5f); // 0.5 s later: a zero duration jumps open at once
        Assert.Equal(-540f, door.AnchoredPosition.X);
        Assert.True(asker.Made.IsComplete);
    }

    [Fact]
    public void Start_value_is_read_when_the_delay_ends()
    {
        using var stage = new UiStage();
        var door = Door(stage);
        door.TweenAnchorPosX(100, 1f).SetDelay(0.5f).SetEase(Ease.Linear);
        stage.Host.Step(0.25f);
        // Moved during the delay. The tween then runs from -100 to 100 and stands at 0 halfway; a
        // start value taken at creation would give 50. Y stays 7 because the tween writes X alone.
        door.AnchoredPosition = new Vector2(-100, 7);

        stage.Host.Step(0.25f); // starts here, from -100
        stage.Host.Step(0.5f);

        Assert.Equal(new Vector2(0, 7), door.AnchoredPosition);
    }

    [Fact]
    public void Zero_duration_jumps_to_the_end_and_completes_once()
    {
        using var stage = new UiStage();
        var panel = Door(stage);
        var done = 0;
        var tween = panel.TweenScale(0.01f, 0f).OnComplete(() => done++);

        stage.Host.Step(0.016f);
        // A second frame, to show that a completed tween does not call back again.
        stage.Host.Step(0.016f);

        Assert.Equal(new Vector3(0.01f), panel.LocalScale);
        Assert.Equal(1, done);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Default_ease_applies_to_tweens_that_choose_none()
    {
        using var stage = new UiStage();
        var panel = Door(stage);
        Assert.Equal(Ease.OutQuad, stage.Runtime.Tweens.DefaultEase);
        panel.LocalScale = new Vector3(0.01f, 0.01f, 1);

        var tween = panel.TweenScale(1f, 1f);
        stage.Host.Step(0.5f);

        Assert.Equal(Ease.OutQuad, tween.Ease);
        // OutQuad at half time is 1 - 0.5² = 0.75, so the scale has gone three quarters of the way
        // from 0.01 to 1, to 0.7525.
        Assert.Equal(0.01f + 0.99f * 0.75f, panel.LocalScale.X, 5);
        Assert.Equal(1f, panel.LocalScale.Z, 5); // from 1 to 1
    }

    [Fact]
    public void Snapping_rounds_to_whole_units_and_its_absence_does_not()
    {
        using var stage = new UiStage();
        var smooth = Door(stage);
        var snapped = Door(stage);
        smooth.TweenAnchorPosX(10, 1f).SetEase(Ease.Linear);
        snapped.TweenAnchorPosX(10, 1f, snapping: true).SetEase(Ease.Linear);

        // A third of the way is 10 × 0.33 = 3.3, which the snapping tween rounds to 3.
        stage.Host.Step(0.33f);

        Assert.Equal(3.3f, smooth.AnchoredPosition.X, 4);
        Assert.Equal(3f, snapped.AnchoredPosition.X);
    }

    [Fact]
    public void Fade_changes_alpha_only()
    {
        using var stage = new UiStage();
        var label = stage.Canvas().SceneObject.AddComponent<Label>();
        label.Color = new Color(1, 0, 0, 1);
        label.TweenFade(0f, 1f).SetDelay(1f).SetEase(Ease.Linear).OnComplete(() => label.Enabled = false);

        // This frame uses up the delay exactly, so the fade starts here with alpha still at 1; the
        // next two frames take it to 0.5 and 0.
        stage.Host.Step(1f);
        Assert.Equal(1f, label.Alpha);
        stage.Host.Step(0.5f);
        Assert.Equal(new Color(1, 0, 0, 0.5f), label.Color);
        stage.Host.Step(0.5f);

        Assert.False(label.Enabled);
        Assert.Equal(0f, label.Alpha);
    }

    [Fact]
    public void Two_tweens_on_one_target_both_run_to_their_ends()
    {
        using var stage = new UiStage();
        var panel = Door(stage);
        var completions = new List<string>();
        panel.TweenScale(0.01f, 1f).SetEase(Ease.InBack).OnComplete(() => completions.Add("close"));
        // Puts the closing tween 0.25 s ahead. After the next frame it is at 0.75 s of 1 s while
        // the opening one, 0.5 s long, is done.
        stage.Host.Step(0.25f);
        panel.TweenScale(1f, 0.5f).OnComplete(() => completions.Add("open"));

        stage.Host.Step(0.5f); // both write in creation order: the newer one ends and writes last
        Assert.Equal(["open"], completions);
        Assert.Equal(new Vector3(1f), panel.LocalScale);
        stage.Host.Step(0.5f);

        // Callbacks come in the order the tweens end, not the order they were made. The closing
        // tween is not cancelled by the newer one and has the last word on the scale.
        Assert.Equal(["open", "close"], completions);
        Assert.Equal(new Vector3(0.01f), panel.LocalScale);
    }

    [Fact]
    public void Destroyed_target_kills_the_tween_without_its_callback()
    {
        using var stage = new UiStage();
        var panel = Door(stage);
        var done = 0;
        var tween = panel.TweenScale(0.01f, 0.3f).OnComplete(() => done++);
        // The sequence's child acts on the same panel, so destroying the panel must end the
        // sequence as well as the plain tween.
        var sequence = stage.Runtime.Tweens.Sequence().Append(panel.TweenAnchorPosX(0, 0.3f));
        sequence.OnComplete(() => done++);
        stage.Host.Step(0.1f);

        SceneObject.Destroy(panel.SceneObject);
        // One second is well beyond the 0.3 s durations, so a tween that had survived would have
        // completed and raised the count.
        stage.Host.Steps(10, 0.1f);

        Assert.Equal(0, done);
        Assert.True(tween.IsKilled);
        Assert.True(sequence.IsKilled);
        Assert.Equal(0, stage.Runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void Kill_stops_a_tween_where_it_stands()
    {
        using var stage = new UiStage();
        var door = Door(stage);
        var done = 0;
        var tween = door.TweenAnchorPosX(100, 1f).SetEase(Ease.Linear).OnComplete(() => done++);
        stage.Host.Step(0.5f);

        tween.Kill();
        stage.Host.Steps(3, 0.5f);

        // Half of the way to 100: Kill neither jumps to the end nor returns to the start, and the
        // later frames change nothing.
        Assert.Equal(50f, door.AnchoredPosition.X, 4);
        Assert.Equal(0, done);
    }

    [Fact]
    public void Sequence_join_moves_both_doors_together_and_completes_once()
    {
        using var stage = new UiStage();
        var canvas = stage.Canvas();
        var left = UiStage.Box("left", canvas.Transform, Vector2.Zero, new(540, 720)).RectTransform;
        var right = UiStage.Box("right", canvas.Transform, Vector2.Zero, new(540, 720)).RectTransform;
        left.AnchoredPosition = new Vector2(-540, 0);
        right.AnchoredPosition = new Vector2(540, 0);
        var ended = 0;
        // Join starts its tween together with the appended one before it, so the pair lasts 1 s in
        // total and both doors are halfway after 0.5 s.
        var sequence = stage.Runtime.Tweens.Sequence()
            .Append(left.TweenAnchorPosX(0, 1f).SetEase(Ease.Linear))
            .Join(right.TweenAnchorPosX(0, 1f).SetEase(Ease.Linear));
        sequence.OnComplete(() => ended++);

        stage.Host.Step(0.5f);
        Assert.Equal((-270f, 270f), (left.AnchoredPosition.X, right.AnchoredPosition.X));
        Assert.Equal(0, ended);
        stage.Host.Step(0.5f);
        // Extra frames after the end, to catch a completion that is raised more than once.
        stage.Host.Steps(3, 0.5f);

        Assert.Equal((0f, 0f), (left.AnchoredPosition.X, right.AnchoredPosition.X));
        Assert.Equal(1, ended);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Sequence_append_runs_after_what_came_before()
    {
        using var stage = new UiStage();
        var a = Door(stage);
        var b = Door(stage);
        var log = new List<string>();
        var sequence = stage.Runtime.Tweens.Sequence()
            .Append(a.TweenAnchorPosX(10, 1f).SetEase(Ease.Linear).OnComplete(() => log.Add("a")))
            .Append(b.TweenAnchorPosX(10, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnComplete(() => log.Add("b")));
        sequence.OnComplete(() => log.Add("sequence"));
        // 1 s for a, then the 0.5 s delay of b and its 1 s of movement. A child's delay counts
        // within the sequence, so b moves from 1.5 s to 2.5 s.
        Assert.Equal(2.5f, sequence.Duration);

        stage.Host.Step(1.25f);
        // At 1.25 s a has finished and b is still waiting; at 2 s b is halfway, at 5.
        Assert.Equal((10f, 0f), (a.AnchoredPosition.X, b.AnchoredPosition.X));
        stage.Host.Step(0.75f);
        Assert.Equal(5f, b.AnchoredPosition.X, 4);
        stage.Host.Step(0.5f);

        // The children's own callbacks still run inside a sequence, and the sequence's comes after
        // that of its last child.
        Assert.Equal(["a", "b", "sequence"], log);
    }

    [Fact]
    public void Two_sequences_on_the_same_doors_each_complete()
    {
        using var stage = new UiStage();
        var door = Door(stage);
        door.AnchoredPosition = new Vector2(-540, 0);
        var ended = 0;
        stage.Runtime.Tweens.Sequence().Append(door.TweenAnchorPosX(0, 1f)).OnComplete(() => ended++);
        stage.Host.Step(0.5f);
        stage.Runtime.Tweens.Sequence().Append(door.TweenAnchorPosX(0, 1f)).OnComplete(() => ended++);

        // Two more seconds cover the second sequence, which began 0.5 s after the first.
        // Overlapping on one door must not stop either from completing.
        stage.Host.Steps(4, 0.5f);

        Assert.Equal(2, ended);
    }

    [Fact]
    public void Tween_made_in_a_completion_callback_first_moves_next_frame()
    {
        using var stage = new UiStage();
        var door = Door(stage);
        Tween? second = null;
        // The first tween has no duration, so its callback makes the second one while tweens are
        // being advanced. The second must not move in that same frame: X is 10, then 15 after half
        // of its 1 s.
        door.TweenAnchorPosX(10, 0f).OnComplete(() => second = door.TweenAnchorPosX(20, 1f).SetEase(Ease.Linear));

        stage.Host.Step(0.5f);
        Assert.Equal(10f, door.AnchoredPosition.X);
        stage.Host.Step(0.5f);

        Assert.Equal(15f, door.AnchoredPosition.X, 4);
        Assert.True(second!.IsActive);
    }

    [Fact]
    public void Steady_running_allocates_nothing_per_frame()
    {
        using var stage = new UiStage();
        var canvas = stage.Canvas();
        // A duration of 1000 s keeps all twenty tweens running throughout the measurement, so no
        // start or completion falls into it.
        for (var i = 0; i < 20; i++) UiStage.Box($"b{i}", canvas.Transform, new(i * 10, 0), new(10, 10)).RectTransform.TweenAnchorPosX(500, 1000f);
        // Warm-up frames, so that one-time allocations happen before the first reading.
        stage.Host.Steps(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        stage.Host.Steps(100);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 100;

        // The limit leaves room for a little noise, but one object per tween and frame, twenty in
        // all, would go well over it.
        Assert.True(perFrame < 64, $"{perFrame} bytes a frame");
    }
}
