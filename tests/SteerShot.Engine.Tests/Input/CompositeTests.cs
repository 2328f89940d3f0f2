/*
 * Checks the vectors that four-key composites report for the character's turn and the projectile's
 * steering. Keys are pressed on the rig, a step is run, and the ActionLog shows one vector for
 * each change of the combined value. Opposite keys cancel on their axis, so A+D+W gives (0, 1).
 */
using System.Numerics;
using SteerShot.Engine.Input;

namespace SteerShot.Engine.Tests.Input;

public class CompositeTests
{
    /// <summary>
    /// Turns "W+D" into Key.W and Key.D; a name that is not a Key member, or differs in case,
    /// throws.
    /// </summary>
    private static Key[] Keys(string held) => held.Split('+').Select(Enum.Parse<Key>).ToArray();

    [Theory]
    // The normalised composite of the character's turn.
    [InlineData("Player/Rotate", "W", 0f, 1f)]
    [InlineData("Player/Rotate", "D", 1f, 0f)]
    [InlineData("Player/Rotate", "W+D", 0.707107f, 0.707107f)]
    [InlineData("Player/Rotate", "S+A", -0.707107f, -0.707107f)]
    [InlineData("Player/Rotate", "W+S", 0f, 0f)]
    [InlineData("Player/Rotate", "A+D+W", 0f, 1f)]
    // The projectile's steering is not normalised.
    [InlineData("Bullet/Bullet Control", "W", 0f, 1f)]
    [InlineData("Bullet/Bullet Control", "W+D", 1f, 1f)]
    [InlineData("Bullet/Bullet Control", "S+A", -1f, -1f)]
    [InlineData("Bullet/Bullet Control", "W+S", 0f, 0f)]
    [InlineData("Bullet/Bullet Control", "A+D+W", 0f, 1f)]
    public void Held_keys_report_the_composite_vector_and_releasing_them_reports_zero(string action, string held, float x, float y)
    {
        using var rig = new InputRig();
        var (_, log) = rig.Listen(action);

        foreach (var key in Keys(held)) rig.Devices.Press(key);
        rig.Step();
        // A second step with the same keys held must add no vector.
        rig.Step();
        foreach (var key in Keys(held)) rig.Devices.Release(key);
        rig.Step();

        // Keys that cancel out never move the value off rest, so there is nothing to report.
        var pushed = new Vector2(x, y);
        Vector2[] expected = pushed == Vector2.Zero ? [] : [pushed, Vector2.Zero];
        Assert.Equal(expected, log.Vectors);
    }

    [Fact]
    public void Each_key_change_performs_once_with_the_new_vector()
    {
        using var rig = new InputRig();
        var (_, log) = rig.Listen("Player/Rotate");

        rig.Devices.Press(Key.W);
        rig.Step();
        rig.Devices.Press(Key.D);
        rig.Step();
        rig.Step();
        rig.Devices.Release(Key.W);
        rig.Step();
        rig.Devices.Release(Key.D);
        rig.Step();

        // Five steps give four vectors, because the third step changes no key.
        Assert.Equal([new(0, 1), new(0.707107f, 0.707107f), new(1, 0), Vector2.Zero], log.Vectors);
        // Pass-through actions report Performed for each change, including the return to zero,
        // with no Started or Canceled.
        Assert.All(log.Phases, p => Assert.Equal(InputActionPhase.Performed, p));
    }
}
