/*
 * Checks what an action reports when a control is already down as its copy is enabled. With
 * initialStateCheck off, the held state is taken in silently and only later changes are reported;
 * with it on, the first step reports the held value.
 */
using System.Numerics;
using SteerShot.Engine.Input;

namespace SteerShot.Engine.Tests.Input;

public class InitialStateTests
{
    [Fact]
    public void A_key_held_at_enabling_reports_nothing_until_it_changes()
    {
        using var rig = new InputRig();
        rig.Devices.Press(Key.W);
        rig.Step();
        var (_, log) = rig.Listen("Player/Rotate");

        rig.Host.Steps(3);
        Assert.Empty(log.Vectors);
        rig.Devices.Press(Key.D);
        rig.Step();

        // Only D changed after enabling, but W counts as held, so the result is the normalised
        // diagonal and not (1, 0).
        Assert.Equal([new Vector2(0.707107f, 0.707107f)], log.Vectors);
    }

    [Fact]
    public void A_button_held_at_enabling_neither_performs_nor_cancels_and_its_next_press_performs()
    {
        using var rig = new InputRig();
        rig.Devices.SetMouseButton(MouseButton.Right, true);
        rig.Step();
        var (_, log) = rig.Listen("Player/Fire");

        rig.Step();
        rig.Devices.SetMouseButton(MouseButton.Right, false);
        rig.Step();
        // Releasing a press that began before enabling gives no Canceled, since no Started was
        // reported for it.
        Assert.Empty(log.Phases);
        rig.Devices.SetMouseButton(MouseButton.Right, true);
        rig.Step();

        Assert.Equal(1, log.Performed);
    }

    [Fact]
    public void With_the_check_on_a_held_key_reports_at_the_first_input_step()
    {
        using var rig = new InputRig();
        // Replace turns the check on for every action in the text, not just Rotate.
        var copy = InputActionAsset.FromJson(InputSettingFixture.Json.Replace("\"initialStateCheck\": false", "\"initialStateCheck\": true"));
        var log = new ActionLog(copy.FindAction("Rotate")!);
        rig.Devices.Press(Key.A);
        copy.Enable();

        rig.Step();

        Assert.Equal([new Vector2(-1, 0)], log.Vectors);
    }
}
