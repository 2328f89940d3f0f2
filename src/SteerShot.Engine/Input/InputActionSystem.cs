namespace SteerShot.Engine;

/// <summary>Turns device changes into the performed notifications of every enabled action set.</summary>
public sealed class InputActionSystem
{
    private readonly Runtime runtime;

    internal InputActionSystem(Runtime runtime) => this.runtime = runtime;

    internal void Update() { _ = runtime; }
}
