using System.Numerics;
using SteerShot.Engine.Input;

namespace SteerShot.Engine.Tests.Input;

public class StickTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.1f, 0f, 0f, 0f)]          // resting drift reads as rest
    [InlineData(0.08f, -0.08f, 0f, 0f)]     // the deadzone is radial: about 0.113 long
    [InlineData(0.125f, 0f, 0f, 0f)]        // exactly at the inner edge
    [InlineData(0.525f, 0f, 0.5f, 0f)]      // halfway through the live band
    [InlineData(0f, -0.925f, 0f, -1f)]      // the outer edge reads full
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0.8f, 0.8f, 0.707107f, 0.707107f)] // past the outer edge: length 1, direction kept
    public void The_deadzone_zeroes_drift_and_rescales_the_live_band(float rawX, float rawY, float x, float y)
    {
        var read = StickDeadzone.Apply(new Vector2(rawX, rawY));
        Assert.Equal(x, read.X, 5);
        Assert.Equal(y, read.Y, 5);
    }

    [Fact]
    public void The_stick_reports_each_change_after_the_deadzone_and_its_return_to_rest()
    {
        using var rig = new InputRig();
        var (_, log) = rig.Listen("Player/Rotate");

        rig.Devices.LeftStick = new Vector2(0.05f, 0.1f); // drift
        rig.Step();
        rig.Devices.LeftStick = new Vector2(0f, 1f);
        rig.Step();
        rig.Step();
        rig.Devices.LeftStick = new Vector2(0.525f, 0f);
        rig.Step();
        rig.Devices.LeftStick = new Vector2(0.02f, 0f);
        rig.Step();

        Assert.Equal(3, log.Vectors.Count);
        Assert.Equal(new Vector2(0f, 1f), log.Vectors[0]);
        Assert.Equal(0.5f, log.Vectors[1].X, 5);
        Assert.Equal(Vector2.Zero, log.Vectors[2]);
    }

    [Fact]
    public void A_short_stick_push_reaches_bullet_control_at_its_dead_zone_length_not_stretched_to_full()
    {
        // 0.325 lies a quarter into the dead zone's live band; the keys' composite normalises, the stick does not.
        using var rig = new InputRig();
        var (_, log) = rig.Listen("Bullet/Bullet Control");

        rig.Devices.LeftStick = new Vector2(0f, 0.325f);
        rig.Step();

        Assert.Equal(0.25f, Assert.Single(log.Vectors).Y, 5);
    }

    [Fact]
    public void Keyboard_and_stick_each_report_their_own_value()
    {
        using var rig = new InputRig();
        var (_, log) = rig.Listen("Player/Rotate");

        rig.Devices.Press(Key.D);
        rig.Step();
        rig.Devices.LeftStick = new Vector2(0f, -1f);
        rig.Step();
        rig.Devices.Release(Key.D);
        rig.Step();
        rig.Devices.LeftStick = Vector2.Zero;
        rig.Step();

        Assert.Equal([new(1, 0), new(0, -1), Vector2.Zero, Vector2.Zero], log.Vectors);
    }
}
