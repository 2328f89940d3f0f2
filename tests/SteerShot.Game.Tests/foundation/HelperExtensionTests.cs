/*
 * Covers three groups of small helpers: logging in rich-text tags, finding or adding a component,
 * and resetting a transform. Each test starts a host first, because log lines are read back from
 * it and scene objects live in it. The transform tests put the child under a moved parent, in one
 * case also turned and scaled, so that world and local values differ and a mix-up between them is
 * caught.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Mathematics;
using Tavrin.Utilities;

namespace SteerShot.Game.Tests;

public class HelperExtensionTests
{
    /// <summary>
    /// Each row pairs a log method with a message and its exact line. A null message leaves the
    /// tags in place with nothing between them.
    /// </summary>
    public static TheoryData<Action<object?>, object?, string> LogForms => new()
    {
        { DebugExtensionClass.BoldLog, "hi", "<b>hi</b>" },
        { DebugExtensionClass.BoldLog, null, "<b></b>" },
        { DebugExtensionClass.RedLog, 12, "<color=red>12</color>" },
        { DebugExtensionClass.GreenLog, "ok", "<color=green>ok</color>" },
        { DebugExtensionClass.BoldRedLog, "bad", "<b><color=red>bad</color></b>" },
        { DebugExtensionClass.BoldGreenLog, null, "<b><color=green></color></b>" },
    };

    [Theory]
    [MemberData(nameof(LogForms))]
    public void Rich_text_logs_wrap_the_message_text_in_their_tags(Action<object?> log, object? message, string line)
    {
        using var host = GameHosts.Empty();
        log(message);
        Assert.Equal([line], host.Log());
    }

    [Fact]
    public void AddComponentWhenNull_adds_once_then_only_logs()
    {
        using var host = GameHosts.Empty();
        var obj = new SceneObject("holder");
        Assert.False(obj.HasComponent<Probe>());

        obj.AddComponentWhenNull<Probe>();
        // The first call adds the component silently and the second finds it and logs, so exactly
        // one line is expected.
        obj.AddComponentWhenNull<Probe>();

        Assert.True(obj.HasComponent<Probe>());
        var probes = new List<Probe>();
        obj.GetComponents(probes);
        Assert.Single(probes);
        Assert.Equal(1, probes[0].Awoken); // its creation step ran at once
        Assert.Equal(["<b><color=red>Component is exist</color></b>"], host.Log());
    }

    [Fact]
    public void HasComponent_ignores_a_destroyed_component()
    {
        using var host = GameHosts.Empty();
        var obj = new SceneObject("holder");
        // The component alone is destroyed and its holder stays, so the check concerns a dead
        // component on a living object.
        SceneObject.DestroyImmediate(obj.AddComponent<Probe>());
        Assert.False(obj.HasComponent<Probe>());
    }

    [Fact]
    public void Custom_world_reset_under_a_scaled_parent_keeps_the_world_pose_and_sets_local_scale()
    {
        using var host = GameHosts.Empty();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(3, 0, 0);
        parent.Transform.Rotation = Rotations.Yaw(45f);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child", parent.Transform).Transform;
        var rotation = Rotations.Yaw(-30f);

        // Position and rotation are given in world terms but scale in local terms, so the parent's
        // factor of 2 still shows in LossyScale.
        child.ResetWithCustomTransform(new Vector3(1, 2, 3), rotation, Vector3.One);

        AssertNear(new Vector3(1, 2, 3), child.Position);
        // A quaternion and its negative describe the same rotation, so the sign of the dot product
        // is dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, child.Rotation)) > 0.9999f);
        Assert.Equal(Vector3.One, child.LocalScale);
        Assert.Equal(new Vector3(2, 2, 2), child.LossyScale);
    }

    [Fact]
    public void Default_resets_zero_the_world_or_the_local_pose()
    {
        using var host = GameHosts.Empty();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(5, 0, 0);
        var child = new SceneObject("child", parent.Transform).Transform;
        child.LocalScale = new Vector3(3, 3, 3);
        child.LocalRotation = Rotations.Yaw(10f);

        child.ResetDefaultTransfrom();
        AssertNear(Vector3.Zero, child.Position);
        // With the parent at x = 5, standing at the world origin means a local x of -5.
        Assert.Equal(new Vector3(-5, 0, 0), child.LocalPosition);
        Assert.Equal(Vector3.One, child.LocalScale);

        child.ResetWithCustomLocalTransform(new Vector3(1, 0, 0), Rotations.Yaw(20f), new Vector3(4, 4, 4));
        // The local x of 1 is added to the parent's 5, so the world x is 6.
        Assert.Equal(new Vector3(6, 0, 0), child.Position);

        child.ResetDefaultLocalTransform();
        Assert.Equal((Vector3.Zero, Quaternion.Identity, Vector3.One), (child.LocalPosition, child.LocalRotation, child.LocalScale));
        Assert.Equal(new Vector3(5, 0, 0), child.Position);
    }

    /// <summary>
    /// Converting through a turned and scaled parent brings rounding errors, so exact equality
    /// would be too strict.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private sealed class Probe : Component
    {
        public int Awoken;
        protected override void Awake() => Awoken++;
    }
}
