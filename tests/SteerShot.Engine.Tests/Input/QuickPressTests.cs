/*
 * Feeds press counts and button states into a headless host's devices and checks what the game
 * then sees, frame by frame. The table-driven test crosses every button kind with every report
 * script, and looks up the button's delegates by name through Pick. The remaining tests cover the
 * limit on waiting presses, several state changes inside one frame, loss of focus, and how queued
 * presses arrive at a UI button and an input action. A change becomes visible at once, while
 * waiting ones come out one per host step.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Input;
using SteerShot.Engine.Ui;

namespace SteerShot.Engine.Tests.Input;

/// <summary>
/// Presses a host learns of only after they came and went (a quick click between two frames, a
/// slow frame) reach the game as a press and a release on frames of their own.
/// </summary>
public class QuickPressTests
{
    /// <summary>
    /// Each row holds a name, a reader and a reporter in that order. Pick casts by position, so a
    /// reordered row breaks it at run time.
    /// </summary>
    public static TheoryData<string, Func<InputDevices, bool>, Action<InputDevices, bool, int>> Buttons => new()
    {
        { "key", d => d.IsDown(Key.Space), (d, down, n) => d.SetKey(Key.Space, down, n) },
        { "mouse", d => d.IsDown(MouseButton.Left), (d, down, n) => d.SetMouseButton(MouseButton.Left, down, n) },
        { "gamepad", d => d.IsDown(GamepadButton.West), (d, down, n) => d.SetGamepadButton(GamepadButton.West, down, n) },
    };

    // A report is the state a host saw before a frame (U up, D down) and how many presses it
    // counted since the last one; the game's view is one letter a frame (u up, d down).
    public static TheoryData<string, string, string> Reports => new()
    {
        { "a tap between frames", "U1 U0 U0", "duu" },
        { "two taps between frames", "U2 U0 U0 U0 U0", "duduu" },
        { "a press held across frames", "D1 D0 D0 U0 U0", "ddduu" },
        { "a tap, then a press still held", "D2 D0 D0 D0", "dudd" },
        { "let go and pressed again while held", "D1 D0 D1 D0 D0", "ddudd" },
        { "let go, then a tap", "D1 U1 U0 U0", "dudu" },
        { "a tap while the last one still shows", "U1 U1 U0 U0 U0", "duduu" },
        { "a held press without its count", "D0 D0 U0", "ddu" },
    };

    /// <summary>
    /// Crosses 3 buttons with 8 reports into 24 cases of plain strings. The delegates stay behind
    /// in Buttons and only the name travels with the case.
    /// </summary>
    public static TheoryData<string, string, string, string> EveryButtonAndReport()
    {
        var data = new TheoryData<string, string, string, string>();
        foreach (var button in Buttons)
            foreach (var report in Reports)
                data.Add((string)button[0], (string)report[0], (string)report[1], (string)report[2]);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryButtonAndReport))]
    public void Each_press_and_release_shows_on_a_frame_of_its_own(string button, string why, string reports, string seen)
    {
        using var host = new HeadlessHost([new SceneBuilder("empty", _ => { })]).Start();
        var (isDown, report) = Pick(button);

        var frames = "";
        // The order is report, read, step, so a letter shows the state in the same frame as its
        // report. For "U2 U0 U0 U0 U0" the first tap reads d then u, the second d then u, and the
        // last frame stays u, giving "duduu".
        foreach (var r in reports.Split(' '))
        {
            // The count is a single digit turned into a number, so a script cannot report more
            // than 9 presses in one frame.
            report(host.Devices, r[0] == 'D', r[1] - '0');
            frames += isDown(host.Devices) ? 'd' : 'u';
            host.Step();
        }

        Assert.True(seen == frames, $"{button}, {why}: {frames}");
    }

    /// <summary>
    /// A quick press needs two waiting places, one for down and one for up, so only half of
    /// MaxWaiting presses survive out of 50. The button must end up, so a press may not be kept
    /// without its release.
    /// </summary>
    [Fact]
    public void More_quick_presses_than_can_wait_drop_the_newest_and_still_end_released()
    {
        using var host = new HeadlessHost([new SceneBuilder("empty", _ => { })]).Start();
        host.Devices.SetMouseButton(MouseButton.Left, false, 50);
        var downs = 0;
        var was = false;
        // Counts changes from up to down rather than down frames. The 40 frames have to outlast
        // the queue, or the count would stop short and the last check could see a press still
        // showing.
        for (var i = 0; i < 40; i++)
        {
            var down = host.Devices.IsDown(MouseButton.Left);
            if (down && !was) downs++;
            was = down;
            host.Step();
        }

        Assert.Equal(ButtonQueue.MaxWaiting / 2, downs);
        Assert.False(host.Devices.IsDown(MouseButton.Left));
    }

    /// <summary>
    /// Press and Release carry no press count here, so nothing waits: the state set last in a frame
    /// is the one read.
    /// </summary>
    [Fact]
    public void Within_a_frame_the_last_state_set_holds_as_before()
    {
        using var host = new HeadlessHost([new SceneBuilder("empty", _ => { })]).Start();
        host.Devices.Press(Key.D);
        host.Devices.Release(Key.D);
        Assert.False(host.Devices.IsDown(Key.D));
        host.Devices.Press(Key.D);
        host.Step();
        // A release undone in the same frame leaves the key down and does not queue an up for the
        // next one.
        host.Devices.Release(Key.D);
        host.Devices.Press(Key.D);
        host.Step();

        Assert.True(host.Devices.IsDown(Key.D));
    }

    [Fact]
    public void Losing_focus_drops_the_presses_still_waiting()
    {
        using var host = new HeadlessHost([new SceneBuilder("empty", _ => { })]).Start();
        host.Devices.SetMouseButton(MouseButton.Left, false, 3);
        host.Step();
        // One tap has shown by now and two still wait. Left alone they would read u, d, u, d, u
        // over the next frames, which the six checks below would catch.
        host.Devices.ReleaseAll();

        for (var i = 0; i < 6; i++)
        {
            Assert.False(host.Devices.IsDown(MouseButton.Left), $"frame {i}");
            host.Step();
        }
    }

    /// <summary>
    /// Columns are the case name, the presses counted, whether the button is still down, and the UI
    /// clicks expected. A click needs a release over the button, so two presses with the last one
    /// held give one click.
    /// </summary>
    public static TheoryData<string, int, bool, int> Clicks => new()
    {
        { "one tap", 1, false, 1 },
        { "two taps", 2, false, 2 },
        { "a tap, then a press held", 2, true, 1 },
    };

    [Theory]
    [MemberData(nameof(Clicks))]
    public void Quick_left_clicks_click_a_button_and_fire_performs_for_each_right_one(string why, int presses, bool heldAfter, int clicks)
    {
        using var stage = new Ui.UiStage();
        var canvas = stage.Canvas();
        var button = Ui.UiStage.BoxWith<Button>("button", canvas.Transform, new(0, 0), new(100, 100));
        var clicked = 0;
        button.OnClick.AddListener(() => clicked++);
        var copy = InputRig.NewCopy();
        var fire = new ActionLog(copy.FindAction("Player/Fire", throwIfNotFound: true)!);
        copy.Enable();

        stage.Host.Devices.MousePosition = new Vector2(50, 50);
        stage.Host.Devices.SetMouseButton(MouseButton.Left, heldAfter, presses);
        stage.Host.Devices.SetMouseButton(MouseButton.Right, heldAfter, presses);
        // Two taps need four frames (down, up, down, up), so eight drain the queue with room to
        // spare.
        stage.Host.Steps(8);

        Assert.True(clicks == clicked, $"{why}: {clicked} clicks");
        Assert.True(presses == fire.Performed, $"{why}: fire performed {fire.Performed} times");
        // The button stays the pressed selectable only while the last press is held; after a plain
        // tap it must have been let go.
        Assert.Equal(heldAfter, stage.Runtime.Ui.PressedSelectable == button);
    }

    private static (Func<InputDevices, bool>, Action<InputDevices, bool, int>) Pick(string button)
    {
        foreach (var row in Buttons)
            if ((string)row[0] == button) return ((Func<InputDevices, bool>)row[1], (Action<InputDevices, bool, int>)row[2]);
        throw new ArgumentException(button);
    }
}
