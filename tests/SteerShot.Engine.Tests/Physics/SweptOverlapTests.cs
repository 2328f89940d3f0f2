/*
 * Checks SweptOverlap.Overlap against spans worked out by hand. The theory looks up two shapes and
 * a slide by name in Case, and compares the fractions of the slide at which the overlap starts and
 * ends.
 */
using System.Numerics;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Physics;

namespace SteerShot.Engine.Tests.Physics;

public class SweptOverlapTests
{
    /// <summary>
    /// Lies outside the 0 to 1 range of a slide, so it cannot be mistaken for a real span.
    /// </summary>
    private const double None = -1;

    [Theory]
    [InlineData("ball across box", 0.425, 0.575)]
    [InlineData("ball past a box edge", 0.43, 0.57)]       // the rounded edge, not a ball-sized fattened box
    [InlineData("ball past a box corner", None, None)]
    [InlineData("ball across ball", 0.45, 0.55)]
    [InlineData("box across turned box", 0.404289, 0.595711)]
    [InlineData("ball through thin wall", 0.664333, 0.669)]
    [InlineData("box into still ball", 0.45, 0.55)]        // the box given first: the slide is turned around inside
    [InlineData("still ball in box", 0.0, 1.0)]
    [InlineData("box beside box", None, None)]
    [InlineData("faces that only touch", None, None)]
    public void A_slide_overlaps_over_the_exact_span(string name, double enter, double exit)
    {
        // For "ball past a box edge" the ball is 0.3 above the top face, so it reaches sqrt(0.25 -
        // 0.09) = 0.4 sideways; it enters at x = -1.4, which is 8.6 / 20 = 0.43. At the corner it
        // is 0.4 off in both y and z, about 0.57 away, and its 0.5 radius misses.
        var (a, b, slide) = Case(name);
        var hit = SweptOverlap.Overlap(a, b, slide, out var from, out var to);
        if (enter == None)
        {
            Assert.False(hit);
            return;
        }
        Assert.True(hit);
        Assert.Equal(enter, from, 4);
        Assert.Equal(exit, to, 4);
    }

    private static (WorldShape, WorldShape, Vector3) Case(string name)
    {
        // Boxes are given by half extents: this one runs from -1 to 1, so a ball of radius 0.5
        // meets it at x = -1.5.
        var unitBox = WorldShape.Box(Vector3.Zero, Quaternion.Identity, Vector3.One);
        WorldShape Ball(float x, float y, float z, float r) => WorldShape.Sphere(new Vector3(x, y, z), r);
        WorldShape Cube(float x, float y, float z, float half) => WorldShape.Box(new Vector3(x, y, z), Quaternion.Identity, new Vector3(half));
        var alongX = new Vector3(20, 0, 0);
        return name switch
        {
            "ball across box" => (Ball(-10, 0, 0, 0.5f), unitBox, alongX),
            "ball past a box edge" => (Ball(-10, 1.3f, 0, 0.5f), unitBox, alongX),
            "ball past a box corner" => (Ball(-10, 1.4f, 1.4f, 0.5f), unitBox, alongX),
            "ball across ball" => (Ball(-10, 0, 0, 0.5f), Ball(0, 0, 0, 0.5f), alongX),
            "box across turned box" => (Cube(-10, 0, 0, 0.5f), WorldShape.Box(Vector3.Zero, Rotations.Yaw(45), Vector3.One), alongX),
            "ball through thin wall" => (Ball(0, 0, 0, 0.25f), WorldShape.Box(new Vector3(0, 0, 100), Quaternion.Identity, new Vector3(5, 5, 0.1f)), new Vector3(0, 0, 150)),
            "box into still ball" => (Cube(0, 0, -10, 0.5f), Ball(0, 0, 0, 0.5f), new Vector3(0, 0, 20)),
            "still ball in box" => (Ball(0.2f, 0, 0, 0.5f), unitBox, Vector3.Zero),
            "box beside box" => (Cube(-10, 1.6f, 0, 0.5f), unitBox, alongX),
            "faces that only touch" => (Cube(2, 0, 0, 1), unitBox, Vector3.Zero),
            _ => throw new ArgumentException(name),
        };
    }
}
