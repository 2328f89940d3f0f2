/*
 * Exercises an action of type Value that is bound to both a stick and a pair of arrow keys. Each
 * test builds its own asset from the JSON below, logs the action's phases and vectors, and moves
 * the rig's devices one step at a time. Together they fix which control wins, when the action
 * cancels, and what a control already held at enabling does.
 */
using System.Numerics;
using SteerShot.Engine.Input;

namespace SteerShot.Engine.Tests.Input;

public class ValueActionTests
{
    private const string Aim = """
    {
        "name": "Aim",
        "maps": [ {
            "name": "Look",
            "actions": [ { "name": "Aim", "type": "Value", "expectedControlType": "Vector2" } ],
            "bindings": [
                { "path": "<Gamepad>/rightStick", "action": "Aim" },
                { "name": "Arrows", "path": "2DVector(mode=1)", "action": "Aim", "isComposite": true },
                { "name": "up", "path": "<Keyboard>/upArrow", "action": "Aim", "isPartOfComposite": true },
                { "name": "right", "path": "<Keyboard>/rightArrow", "action": "Aim", "isPartOfComposite": true }
            ]
        } ]
    }
    """;

    [Fact]
    public void A_value_action_follows_its_strongest_control_and_cancels_at_rest()
    {
        using var rig = new InputRig();
        var copy = InputActionAsset.FromJson(Aim);
        var log = new ActionLog(copy.FindAction("Look/Aim")!);
        copy.Enable();

        // The deadzone turns 0.525 into 0.5, so the arrow key's length of 1 can beat it.
        rig.Devices.RightStick = new Vector2(0.525f, 0f);
        rig.Step();
        rig.Devices.Press(Key.UpArrow); // full length beats the half-pushed stick
        rig.Step();
        // Letting go of the stronger control falls back to the stick's 0.5 as another Performed,
        // not a cancel.
        rig.Devices.Release(Key.UpArrow);
        rig.Step();
        rig.Devices.RightStick = Vector2.Zero;
        rig.Step();

        // Four steps give five phases because leaving rest raises Started and Performed together.
        // Only the three Performed calls add a vector.
        Assert.Equal(
            [InputActionPhase.Started, InputActionPhase.Performed, InputActionPhase.Performed, InputActionPhase.Performed, InputActionPhase.Canceled],
            log.Phases);
        Assert.Equal([(0.5f, 0f), (0f, 1f), (0.5f, 0f)], log.Vectors.Select(v => (MathF.Round(v.X, 4), MathF.Round(v.Y, 4))));
    }

    [Fact]
    public void A_control_held_at_enabling_is_the_starting_value_and_reports_only_once_it_changes()
    {
        using var rig = new InputRig();
        var copy = InputActionAsset.FromJson(Aim);
        var log = new ActionLog(copy.FindAction("Look/Aim")!);
        rig.Devices.RightStick = new Vector2(0.525f, 0f);
        rig.Step();
        // Enabling comes after a step with the stick already pushed, so 0.5 is the starting value
        // and not a change.
        copy.Enable();

        rig.Host.Steps(3);
        Assert.Empty(log.Phases);
        rig.Devices.Press(Key.UpArrow);
        rig.Step();

        Assert.Equal([InputActionPhase.Started, InputActionPhase.Performed], log.Phases);
        Assert.Equal([new Vector2(0f, 1f)], log.Vectors);
    }
}
