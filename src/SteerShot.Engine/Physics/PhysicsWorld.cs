namespace SteerShot.Engine;

/// <summary>Colliders of the shown objects, their begin-touch contacts and overlap queries.</summary>
public sealed class PhysicsWorld
{
    private readonly Runtime runtime;

    internal PhysicsWorld(Runtime runtime) => this.runtime = runtime;

    internal void Step() { _ = runtime; }
}
