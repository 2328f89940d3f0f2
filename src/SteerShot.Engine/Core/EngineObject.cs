namespace SteerShot.Engine.Core;

/// <summary>
/// Anything the engine can destroy. A destroyed object stays reachable through old
/// references, so callers test <see cref="EngineObjectExtensions.IsAlive"/> rather than null.
/// </summary>
public abstract class EngineObject
{
    public bool IsDestroyed { get; internal set; }

    /// <summary>Set while its destruction steps run, so a step that destroys it again changes nothing.</summary>
    internal bool Destroying { get; set; }
}
