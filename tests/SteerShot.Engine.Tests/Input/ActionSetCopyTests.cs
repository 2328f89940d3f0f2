/*
 * Checks that action sets read from the same description work independently and can be switched on
 * and off at any moment. InputRig.Listen returns an enabled copy with an ActionLog on one action,
 * while NewCopy returns one that is still disabled. Tests change device state first and then call
 * Step, after which the logs are compared. EnabledActionCount belongs to the runtime and counts
 * actions over the live copies, so it shows whether a copy was really added or removed.
 */
using System.Numerics;
using SteerShot.Engine.Input;

namespace SteerShot.Engine.Tests.Input;

public class ActionSetCopyTests
{
    [Fact]
    public void A_new_copy_starts_disabled_and_reports_nothing()
    {
        using var rig = new InputRig();
        var copy = InputRig.NewCopy();
        var log = new ActionLog(copy.FindAction("Player/Rotate")!);

        rig.Devices.Press(Key.W);
        rig.Step();

        Assert.False(copy.Enabled);
        Assert.Empty(log.Vectors);
        Assert.Equal(0, rig.Host.Runtime.InputActions.EnabledActionCount);
    }

    [Fact]
    public void W_reaches_the_players_turn_and_the_projectiles_steering_in_their_own_copies_at_once()
    {
        using var rig = new InputRig();
        var (_, player) = rig.Listen("Player/Rotate");
        var (_, projectile) = rig.Listen("Bullet/Bullet Control");
        rig.Devices.Press(Key.W);
        rig.Devices.Press(Key.D);

        rig.Step();

        // Both keys go down before one step, so each action reports once. The turn divides (1, 1)
        // by its length 1.414 to get 0.707107 on each axis; the steering keeps (1, 1).
        Assert.Equal([new Vector2(0.707107f, 0.707107f)], player.Vectors);
        Assert.Equal([new Vector2(1, 1)], projectile.Vectors);
    }

    [Fact]
    public void Disabling_one_copy_leaves_the_other_firing()
    {
        using var rig = new InputRig();
        var (first, firstLog) = rig.Listen("Player/Fire");
        var (second, secondLog) = rig.Listen("Player/Fire");

        first.Disable();
        rig.Devices.SetMouseButton(MouseButton.Right, true);
        rig.Step();

        Assert.False(first.Enabled);
        Assert.True(second.Enabled);
        Assert.Equal(0, firstLog.Performed);
        Assert.Equal(1, secondLog.Performed);
    }

    [Fact]
    public void A_disabled_copy_stops_reporting_and_can_be_enabled_again()
    {
        using var rig = new InputRig();
        var (copy, log) = rig.Listen("Player/Rotate");
        rig.Devices.Press(Key.W);
        rig.Step();

        copy.Disable();
        rig.Devices.Release(Key.W);
        rig.Devices.Press(Key.S);
        rig.Step();
        // Disabling adds no zero vector, and the change from W to S goes unseen while the copy is
        // off.
        Assert.Equal([new Vector2(0, 1)], log.Vectors);
        Assert.Equal(0, rig.Host.Runtime.InputActions.EnabledActionCount);

        copy.Enable();
        rig.Devices.Release(Key.S);
        rig.Step();
        // S was down at enabling and released before the next step, so the only new entry is zero
        // and (0, -1) never appears.
        Assert.Equal([new(0, 1), Vector2.Zero], log.Vectors);
    }

    [Fact]
    public void Enable_and_disable_work_on_every_map_and_twice_changes_nothing()
    {
        using var rig = new InputRig();
        var copy = InputRig.NewCopy();

        copy.Enable();
        copy.Enable();
        Assert.All(copy.ActionMaps, m => Assert.True(m.Enabled));
        // Fire, Rotate, Bullet Control and Quit make four; the second Enable must not count them
        // again.
        Assert.Equal(4, rig.Host.Runtime.InputActions.EnabledActionCount);

        copy.FindActionMap("Game")!.Disable();
        Assert.False(copy.FindAction("Game/Quit")!.Enabled);
        Assert.True(copy.FindAction("Player/Fire")!.Enabled);

        copy.Disable();
        copy.Disable();
        Assert.False(copy.Enabled);
        Assert.Equal(0, rig.Host.Runtime.InputActions.EnabledActionCount);
    }

    [Fact]
    public void An_enabled_copy_stays_live_after_its_scene_is_replaced()
    {
        using var rig = new InputRig();
        var (_, log) = rig.Listen("Game/Quit");

        rig.Host.Runtime.Scenes.LoadScene(1);
        rig.Step();
        // Confirms that the load has happened before Escape is pressed, or the test would prove
        // nothing about a replaced scene.
        Assert.Equal(1, rig.Host.Runtime.Scenes.ActiveScene.Index);
        rig.Devices.Press(Key.Escape);
        rig.Step();

        Assert.Equal(1, log.Performed);
    }

    [Fact]
    public void A_listener_that_turns_other_copies_on_and_off_takes_effect_within_the_same_input_step()
    {
        using var rig = new InputRig();
        var fire = InputRig.NewCopy();
        fire.Enable(); // walked first, so its listener runs before the other copies are looked at
        var (steering, steeringLog) = rig.Listen("Bullet/Bullet Control");
        var late = InputRig.NewCopy();
        var lateLog = new ActionLog(late.FindAction("Bullet Control")!);
        // As a shot does: the fire press swaps which copy steers.
        fire.FindAction("Fire")!.Performed += _ =>
        {
            steering.Disable();
            late.Enable();
        };

        rig.Devices.SetMouseButton(MouseButton.Right, true);
        rig.Devices.Press(Key.W);
        rig.Step();
        Assert.Empty(steeringLog.Vectors); // turned off before its turn in this step
        Assert.Empty(lateLog.Vectors);     // W was already down when it was turned on
        rig.Devices.Press(Key.D);
        rig.Step();

        // D is the first change the late copy sees, yet the vector also holds W, which was down
        // before: up and right without normalising give (1, 1).
        Assert.Equal([new Vector2(1, 1)], lateLog.Vectors);
        Assert.Empty(steeringLog.Vectors);
    }
}
