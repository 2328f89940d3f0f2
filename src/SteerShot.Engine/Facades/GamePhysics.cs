using System.Numerics;
using SteerShot.Engine.Core;
using SteerShot.Engine.Physics;

namespace SteerShot.Engine.Facades;

/// <summary>Queries on the running game's colliders.</summary>
public static class GamePhysics
{
    /// <inheritdoc cref="PhysicsWorld.OverlapBox(Vector3, Vector3, int, List{Collider})"/>
    public static int OverlapBox(Vector3 center, Vector3 halfExtents, int layerMask, List<Collider> results) =>
        Runtime.Current.Physics.OverlapBox(center, halfExtents, layerMask, results);
}
