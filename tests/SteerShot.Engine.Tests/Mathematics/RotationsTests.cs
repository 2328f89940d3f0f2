/*
 * Checks that Euler angles turned into a rotation and read back agree to two decimals once
 * wrapped, so -45 is expected as 315.
 */
using SteerShot.Engine.Mathematics;

namespace SteerShot.Engine.Tests.Mathematics;

public class RotationsTests
{
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(-45f, 300f, 0f)]
    [InlineData(0f, 359.5f, 0f)]
    public void Euler_angles_read_back_as_set(float x, float y, float z)
    {
        var e = Rotations.ToEuler(Rotations.Euler(x, y, z));
        Assert.Equal(Rotations.Wrap360(x), e.X, 2);
        Assert.Equal(Rotations.Wrap360(y), e.Y, 2);
        Assert.Equal(Rotations.Wrap360(z), e.Z, 2);
    }
}
