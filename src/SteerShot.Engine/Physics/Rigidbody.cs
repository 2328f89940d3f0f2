using SteerShot.Engine.Core;

namespace SteerShot.Engine.Physics;

/// <summary>
/// Marks its object as a moving body. It moves only where its transform is put: no gravity and
/// no push-back. Its colliders are swept from one physics step's pose to the next, so a fast
/// body reports everything it passed; a trigger contact needs a body on at least one side.
/// </summary>
public sealed class Rigidbody : Component;
