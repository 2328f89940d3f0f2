using System.Numerics;

namespace SteerShot.Engine.Physics;

/// <summary>A collider's volume in world space at one instant: an oriented box or a sphere.</summary>
internal readonly struct WorldShape
{
    public readonly bool IsSphere;
    public readonly Vector3 Center;
    public readonly Quaternion Rotation;
    public readonly Vector3 HalfExtents;
    public readonly float Radius;

    private WorldShape(bool isSphere, Vector3 center, Quaternion rotation, Vector3 halfExtents, float radius)
    {
        IsSphere = isSphere;
        Center = center;
        Rotation = rotation;
        HalfExtents = halfExtents;
        Radius = radius;
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) =>
        new(false, center, Quaternion.Normalize(rotation), Vector3.Abs(halfExtents), 0f);

    public static WorldShape Sphere(Vector3 center, float radius) =>
        new(true, center, Quaternion.Identity, Vector3.Zero, MathF.Abs(radius));

    public WorldShape WithCenter(Vector3 center) => new(IsSphere, center, Rotation, HalfExtents, Radius);

    /// <summary>The pose part way between two instants of the same collider.</summary>
    public static WorldShape Lerp(in WorldShape from, in WorldShape to, float t) => new(
        to.IsSphere,
        Vector3.Lerp(from.Center, to.Center, t),
        Quaternion.Slerp(from.Rotation, to.Rotation, t),
        Vector3.Lerp(from.HalfExtents, to.HalfExtents, t),
        from.Radius + (to.Radius - from.Radius) * t);

    /// <summary>Turn between two orientations, in radians (0 for spheres: they look the same at any turn).</summary>
    public static float TurnBetween(in WorldShape from, in WorldShape to)
    {
        if (to.IsSphere) return 0f;
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(from.Rotation, to.Rotation)));
        return 2f * MathF.Acos(dot);
    }

    /// <summary>Radius of the ball around the centre that holds the shape at any orientation.</summary>
    public float BoundingRadius => IsSphere ? Radius : HalfExtents.Length();

    /// <summary>The world axis-aligned box that holds the shape.</summary>
    public void GetBounds(out Vector3 min, out Vector3 max)
    {
        Vector3 reach;
        if (IsSphere) reach = new Vector3(Radius);
        else
        {
            var x = Vector3.Transform(Vector3.UnitX, Rotation);
            var y = Vector3.Transform(Vector3.UnitY, Rotation);
            var z = Vector3.Transform(Vector3.UnitZ, Rotation);
            reach = Vector3.Abs(x) * HalfExtents.X + Vector3.Abs(y) * HalfExtents.Y + Vector3.Abs(z) * HalfExtents.Z;
        }
        min = Center - reach;
        max = Center + reach;
    }
}
