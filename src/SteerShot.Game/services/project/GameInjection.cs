using SteerShot.Engine.Core;
using SteerShot.Engine.Injection;

/// <summary>How a host wires the game's services: give <see cref="Factory"/> to the runtime's options as its injector.</summary>
public static class GameInjection
{
    /// <summary>Fills every scene from its own binding sets over the project-wide <see cref="ProjectInstaller"/>.</summary>
    public static Func<Runtime, ISceneInjector> Factory { get; } = ContainerInjector.Factory(static () => new ProjectInstaller());
}
