namespace SteerShot.Engine;

/// <summary>Advances every shown animator and particle burst by game time.</summary>
public sealed class AnimationSystem
{
    private readonly Runtime runtime;

    internal AnimationSystem(Runtime runtime) => this.runtime = runtime;

    internal void Update(float deltaTime) { _ = runtime; _ = deltaTime; }
}
