/*
 * Builds the colliders that physics tests bring together and runs their scenes on a headless host.
 * The objects made here carry a TouchLog, which writes its touches to one static journal, so a
 * test calls Run with scenes that use Make or Wall and then reads that journal.
 */
using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Mathematics;
using SteerShot.Engine.Physics;

namespace SteerShot.Engine.Tests.Physics;

/// <summary>Builds collider objects for physics tests; each one logs its touches.</summary>
internal static class PhysicsScene
{
    public static HeadlessHost Run(params Action<Scene>[] scenes)
    {
        // The journal outlives a host because it is static; clearing it after the start would also
        // lose touches from this run.
        TouchLog.Journal.Clear();
        return Hosts.Run(scenes);
    }

    /// <summary>A collider of <paramref name="size"/> (edge for boxes, diameter for balls).</summary>
    public static SceneObject Make(string name, Shape shape, Vector3 position, float size = 1f,
        bool trigger = false, bool body = false, int layer = 0, float yaw = 0f, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent) { Layer = layer };
        obj.Transform.Position = position;
        obj.Transform.Rotation = Rotations.Yaw(yaw);
        // The box takes a full edge and the ball a radius, so a size of 1 becomes a radius of 0.5.
        Collider collider = shape == Shape.Box
            ? obj.AddComponent<BoxCollider>().With(b => b.Size = new Vector3(size))
            : obj.AddComponent<SphereCollider>().With(s => s.Radius = size / 2f);
        collider.IsTrigger = trigger;
        if (body) obj.AddComponent<Rigidbody>();
        obj.AddComponent<TouchLog>();
        return obj;
    }

    public static SceneObject Wall(string name, Vector3 position, float yaw, float thickness = 0.2f, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        obj.Transform.Rotation = Rotations.Yaw(yaw);
        // The thin side is local z, so yaw 0 faces the wall along world z and yaw 90 along world
        // x.
        obj.AddComponent<BoxCollider>().Size = new Vector3(10f, 10f, thickness);
        obj.AddComponent<TouchLog>();
        return obj;
    }

    /// <summary>
    /// Returns the item with its own type, so a setting fits inside an expression.
    /// </summary>
    private static T With<T>(this T item, Action<T> set)
    {
        set(item);
        return item;
    }
}
