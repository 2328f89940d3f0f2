/*
 * Checks how button actions turn held controls into Started, Performed and Canceled reports. The
 * tests set a control on the rig's devices, run one or more steps and compare what the action's
 * listeners were told. An action bound to several controls acts as one button: it starts with the
 * first control down and is cancelled only when the last one is up. Listeners are attached before
 * the input changes, either through InputRig.Listen or by hand when a test needs the binding or
 * the value.
 */
using SteerShot.Engine.Core;
using SteerShot.Engine.Input;

namespace SteerShot.Engine.Tests.Input;

public class ButtonActionTests
{
    /// <summary>
    /// Each row holds an action, a label used only in the failure message, and a delegate that sets
    /// the control down or up, so one test body can drive mouse, keyboard and gamepad.
    /// </summary>
    public static TheoryData<string, string, Action<InputDevices, bool>> Presses => new()
    {
        { "Player/Fire", "mouse right", (d, down) => d.SetMouseButton(MouseButton.Right, down) },
        { "Player/Fire", "gamepad west", (d, down) => d.SetGamepadButton(GamepadButton.West, down) },
        { "Game/Quit", "escape", (d, down) => d.SetKey(Key.Escape, down) },
        { "Game/Quit", "gamepad east", (d, down) => d.SetGamepadButton(GamepadButton.East, down) },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_held_press_performs_once_and_the_next_press_once_more(string action, string control, Action<InputDevices, bool> set)
    {
        using var rig = new InputRig();
        var (_, log) = rig.Listen(action);

        set(rig.Devices, true);
        rig.Host.Steps(5);
        Assert.True(log.Performed == 1, $"{control} held for 5 frames performed {log.Performed} times");
        set(rig.Devices, false);
        rig.Step();
        set(rig.Devices, true);
        rig.Step();

        Assert.Equal(2, log.Performed);
        // The first press gives Started and Performed, and its release gives Canceled. The second
        // press is still held at the end, so no second Canceled follows.
        Assert.Equal(
            [InputActionPhase.Started, InputActionPhase.Performed, InputActionPhase.Canceled, InputActionPhase.Started, InputActionPhase.Performed],
            log.Phases);
    }

    [Fact]
    public void Fire_reads_as_a_pressed_button_with_value_one()
    {
        using var rig = new InputRig();
        var copy = InputRig.NewCopy();
        var seen = new List<(bool Button, float Value)>();
        copy.FindAction("Fire")!.Performed += c => seen.Add((c.ReadValueAsButton(), c.ReadValue<float>()));
        copy.Enable();

        rig.Devices.SetMouseButton(MouseButton.Right, true);
        rig.Step();

        Assert.Equal([(true, 1f)], seen);
    }

    [Fact]
    public void A_second_control_pressed_while_the_first_is_held_does_not_perform_again()
    {
        using var rig = new InputRig();
        var (_, log) = rig.Listen("Player/Fire");

        rig.Devices.SetMouseButton(MouseButton.Right, true);
        rig.Step();
        rig.Devices.SetGamepadButton(GamepadButton.West, true);
        rig.Step();
        // Gamepad west still holds the action here, so letting go of the mouse neither ends the
        // press nor begins a new one.
        rig.Devices.SetMouseButton(MouseButton.Right, false);
        rig.Step();

        Assert.Equal(1, log.Performed);
    }

    [Fact]
    public void Of_two_controls_pressed_in_one_frame_the_first_bound_is_told_and_its_release_alone_does_not_cancel()
    {
        using var rig = new InputRig();
        var copy = InputRig.NewCopy();
        var told = new List<(InputActionPhase, string)>();
        var fire = copy.FindAction("Fire")!;
        fire.Started += c => told.Add((c.Phase, c.Binding.Path));
        fire.Performed += c => told.Add((c.Phase, c.Binding.Path));
        fire.Canceled += c => told.Add((c.Phase, c.Binding.Path));
        copy.Enable();

        // West is set first on purpose: the mouse is still the one reported, because it comes
        // first in the bindings of Fire, not because of the order of these calls.
        rig.Devices.SetGamepadButton(GamepadButton.West, true);
        rig.Devices.SetMouseButton(MouseButton.Right, true);
        rig.Step();
        rig.Devices.SetMouseButton(MouseButton.Right, false);
        rig.Step();
        rig.Devices.SetGamepadButton(GamepadButton.West, false);
        rig.Step();

        // Releasing the mouse adds no entry while west is down. The final Canceled comes from
        // releasing west, yet it names the mouse binding that started the press.
        Assert.Equal(
            [(InputActionPhase.Started, "<Mouse>/rightButton"), (InputActionPhase.Performed, "<Mouse>/rightButton"), (InputActionPhase.Canceled, "<Mouse>/rightButton")],
            told);
    }

    [Fact]
    public void The_back_binding_quits_the_game_from_escape()
    {
        using var rig = new InputRig();
        var copy = InputRig.NewCopy();
        copy.FindAction("Game/Quit", throwIfNotFound: true)!.Performed += _ => Runtime.Current.Quit();
        copy.Enable();

        // A step without input comes first, to show that enabling the copy does not quit by
        // itself.
        rig.Step();
        Assert.False(rig.Host.Runtime.HasQuit);
        rig.Devices.Press(Key.Escape);
        rig.Step();

        Assert.True(rig.Host.Runtime.HasQuit);
    }
}
