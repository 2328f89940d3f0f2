/*
 * Checks the arithmetic that turns a character toward the stick: the goal heading, the shorter way
 * round to it, the damped step of one frame, and the threshold below which a stick counts as
 * released. Turn works on a Transform and carries its speed between frames in the ref velocity, so
 * the tests check both.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Mathematics;

namespace SteerShot.Game.Tests;

public sealed class DampedYawTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, and this one must stay first: the runtime has to be
    /// running before the SceneObject below is made.
    /// </summary>
    private readonly HeadlessHost host = GameHosts.Empty();
    private readonly Transform turned = new SceneObject("Turned").Transform;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// In the first row stick (1, 0) means heading 90. With a rate of 2 / 0.1 = 20 and a decay of
    /// about 0.670 over 0.02 seconds, the heading becomes 90 - 126 * 0.670 = 5.54.
    /// </summary>
    [Theory]
    // heading, stick x, stick y, smoothing, frame, velocity, new heading, new velocity
    [InlineData(0f, 1f, 0f, 0.1f, 0.02f, 0f, 5.54f, 482.6f)]
    [InlineData(0f, 0.1736482f, 0.9848077f, 0.1f, 0.1f, 1000f, 10f, 0f)] // lands on a goal 10 degrees ahead and stops
    [InlineData(0f, 1f, 0f, 0.0001f, 0.02f, 0f, 90f, 47.63f)] // the shortest smoothing: all but onto the goal at once
    [InlineData(0f, 1f, 0f, 0f, 0.02f, 0f, 90f, 47.63f)]    // none is the shortest
    [InlineData(0f, 1f, 0f, -1f, 0.02f, 0f, 90f, 47.63f)]
    public void One_frame_of_turning(float heading, float x, float y, float smoothTime, float dt, float velocity, float expectedHeading, float expectedVelocity)
    {
        turned.Rotation = Rotations.Yaw(heading);

        DampedYaw.Turn(turned, new Vector2(x, y), smoothTime, ref velocity, dt);

        Assert.Equal(expectedHeading, Rotations.Wrap360(turned.EulerAngles.Y), 1);
        Assert.Equal(expectedVelocity, velocity, 0);
        // The remainder by 360 lets a pitch or roll reported as 360 count as 0; the turn may
        // change yaw alone.
        var euler = turned.EulerAngles;
        Assert.Equal((0f, 0f), (MathF.Round(euler.X, 3) % 360f, MathF.Round(euler.Z, 3) % 360f));
    }

    [Theory]
    [InlineData(10f, 350f, 20f)]    // across north the short way, toward increasing yaw
    [InlineData(-90f, 90f, 180f)]   // exactly behind: toward increasing yaw
    [InlineData(90f, -90f, 180f)]
    [InlineData(0f, 90f, -90f)]
    [InlineData(720f, 0f, 0f)]
    public void The_goal_lies_at_most_half_a_circle_away(float target, float current, float arc)
    {
        // For example 10 - 350 = -340, which becomes 20, and both -180 and 180 become 180.
        Assert.Equal(arc, DampedYaw.ShorterArc(target - current), 3);
    }

    [Fact]
    public void From_350_toward_10_the_turn_passes_360_instead_of_going_back()
    {
        turned.Rotation = Rotations.Yaw(350f);
        var velocity = 0f;
        var stick = new Vector2(MathF.Sin(10f * Rotations.Deg2Rad), MathF.Cos(10f * Rotations.Deg2Rad));

        DampedYaw.Turn(turned, stick, 0.1f, ref velocity, 0.02f);

        Assert.True(velocity > 0f);
        var heading = turned.EulerAngles.Y;
        // One frame covers only about 1.2 of the 20 degrees, so the heading may still be short of
        // north; going back would put it below 350.
        Assert.True(heading > 350f || heading < 10f, $"heading {heading}");
    }

    /// <summary>
    /// The rows bracket a stick length of 0.00001: 0.00000999 counts as none, while the third row's
    /// pair is about 0.00001005 long and counts.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.00000999f, 0f, true)]
    [InlineData(0.00001f, 0.000001f, false)]
    [InlineData(0f, -1f, false)]
    public void Stick_values_below_the_threshold_count_as_none(float x, float y, bool zero)
    {
        Assert.Equal(zero, DampedYaw.IsZero(new Vector2(x, y)));
    }
}
