namespace SteerShot.Engine.Injection;

/// <summary>The project-wide binding set: run once per run, before any scene's, into the container every scene sees.</summary>
public abstract class Installer
{
    private DiContainer? container;

    protected DiContainer Container => container ?? throw new InvalidOperationException($"{GetType().Name} is not installing");

    public abstract void InstallBindings();

    /// <summary>Makes this set's bindings in <paramref name="target"/>.</summary>
    public void Install(DiContainer target) => BindingRun.Install(ref container, target, InstallBindings);
}
