namespace SteerShot.Engine;

/// <summary>Every audio source's play state, and the global pause.</summary>
public sealed class AudioSystem
{
    private readonly Runtime runtime;

    internal AudioSystem(Runtime runtime) => this.runtime = runtime;

    internal void Update(float deltaTime) { _ = runtime; _ = deltaTime; }

    internal void StopAll() { }
}
