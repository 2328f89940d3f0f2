namespace SteerShot.Engine;

/// <summary>Runs every live tween by game time, in creation order.</summary>
public sealed class TweenRunner
{
    private readonly Runtime runtime;

    internal TweenRunner(Runtime runtime) => this.runtime = runtime;

    internal void Update(float deltaTime) { _ = runtime; _ = deltaTime; }
}
