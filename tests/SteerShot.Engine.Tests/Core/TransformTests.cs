/*
 * Pins down the conventions of Transform: which way a positive yaw turns, how Euler angles are
 * wrapped, and what parenting and scale do to world values. Each test sets up bare templates
 * without a running game and compares vectors through Near, since rotations leave small rounding
 * errors.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;

namespace SteerShot.Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_character_facing_heading_90_launches_from_its_right()
    {
        var t = SceneObject.CreateTemplate("player").Transform;
        t.Rotation = Rotations.Yaw(90);
        // Yaw 90 turns local +Z onto world +X, so the point one unit ahead at height 0.8 lands at
        // (1, 0.8, 0).
        Near(new Vector3(1, 0.8f, 0), t.TransformPoint(new Vector3(0, 0.8f, 1)));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(90f, 1f, 0f, 0f)]
    [InlineData(180f, 0f, 0f, -1f)]
    [InlineData(-90f, -1f, 0f, 0f)]
    public void Headings_turn_forward_toward_plus_x(float yaw, float x, float y, float z)
    {
        var t = SceneObject.CreateTemplate("t").Transform;
        t.EulerAngles = new Vector3(0, yaw, 0);
        Near(new Vector3(x, y, z), t.Forward);
        Assert.InRange(t.EulerAngles.Y, 0f, 359.999f);
        // Angles read back in the range from 0 up to 360, so -90 comes back as 270.
        Assert.Equal(Rotations.Wrap360(yaw), t.EulerAngles.Y, 3);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_and_a_scaled_parent_scales_its_child()
    {
        var parent = SceneObject.CreateTemplate("parent").Transform;
        parent.Position = new Vector3(5, 0, 0);
        parent.Rotation = Rotations.Yaw(90);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = SceneObject.CreateTemplate("child").Transform;
        child.Position = new Vector3(1, 2, 3);
        child.Rotation = Rotations.Yaw(30);

        child.SetParent(parent);
        Near(new Vector3(1, 2, 3), child.Position);
        Assert.Equal(30f, child.EulerAngles.Y, 2);
        // World scale is kept as well, so under a parent of scale 2 the child's local scale has to
        // become 0.5.
        Near(Vector3.One, child.LossyScale);

        child.Position = new Vector3(7, 1, 1);
        // Set after parenting, this is relative to the parent: 1 times 2 gives the world scale of
        // 2 checked below.
        child.LocalScale = Vector3.One;
        Near(new Vector3(7, 1, 1), child.Position);
        Near(new Vector3(2, 2, 2), child.LossyScale);

        child.SetParent(null);
        Near(new Vector3(7, 1, 1), child.Position);
        Assert.Equal(0, parent.ChildCount);
    }

    [Fact]
    public void Look_at_turns_forward_toward_the_point_with_world_up()
    {
        var t = SceneObject.CreateTemplate("t").Transform;
        t.Position = new Vector3(1, 1, 1);
        t.LookAt(new Vector3(4, 1, 1));
        // The target is 3 units away along +X at the same height, so forward is exactly that axis.
        Near(Vector3.UnitX, t.Forward);
        Near(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void Translate_moves_along_the_own_facing_without_scale()
    {
        var t = SceneObject.CreateTemplate("t").Transform;
        t.Rotation = Rotations.Yaw(90);
        t.LocalScale = new Vector3(3, 3, 3);
        t.Translate(new Vector3(0, 0, 2));
        // Two units along local +Z, turned by the yaw, give (2, 0, 0); had the scale counted, it
        // would be 6.
        Near(new Vector3(2, 0, 0), t.Position);
    }
}
