using SteerShot.Engine.Core;
using SteerShot.Engine.Facades;

namespace SteerShot.Engine.Tests.Physics;

/// <summary>Moves its object along its own forward axis each frame, as a shot projectile does.</summary>
public sealed class Flyer : Component
{
    public float Speed;

    protected internal override void Update() => Transform.Translate(System.Numerics.Vector3.UnitZ * Speed * Time.DeltaTime);
}
