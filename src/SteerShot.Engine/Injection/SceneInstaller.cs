using SteerShot.Engine.Core;

namespace SteerShot.Engine.Injection;

/// <summary>
/// A scene's binding set, placed on an object by the scene's builder. Its fields are authored
/// references to the scene's objects and templates; the scene's container runs it as the scene loads.
/// </summary>
public abstract class SceneInstaller : Component
{
    [NotCloned] private DiContainer? container;

    protected DiContainer Container => container ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' is not installing");

    public abstract void InstallBindings();

    /// <summary>Makes this set's bindings in <paramref name="target"/>.</summary>
    public void Install(DiContainer target) => BindingRun.Install(ref container, target, InstallBindings);
}
