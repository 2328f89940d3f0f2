using SteerShot.Engine.Core;

namespace SteerShot.Engine.Injection;

/// <summary>
/// Gives every scene a container under the project's, runs the scene's binding sets and fills
/// every object of the scene before any of them is created. Copies made at run time are filled
/// before their creation too, so a pool's copies know their pool from the start.
/// </summary>
public sealed class ContainerInjector : ISceneInjector
{
    private readonly Runtime runtime;
    private readonly Func<Installer>? projectInstaller;
    private readonly List<SceneInstaller> installers = new();
    private readonly List<Component> components = new();

    public ContainerInjector(Runtime runtime, Func<Installer>? projectInstaller = null)
    {
        this.runtime = runtime;
        this.projectInstaller = projectInstaller;
    }

    /// <summary>The project-wide container; none until the first scene is built.</summary>
    public DiContainer? Project { get; private set; }

    /// <summary>A factory for <see cref="RuntimeOptions.Injector"/>.</summary>
    public static Func<Runtime, ISceneInjector> Factory(Func<Installer>? projectInstaller = null) =>
        runtime => new ContainerInjector(runtime, projectInstaller);

    public void SceneBuilt(Scene scene)
    {
        var project = EnsureProject();
        var container = new DiContainer(project, scene);
        // Set before installing: copies made while the scene is filled look their container up here.
        scene.Services = container;

        // Only the objects the builder made: copies made from now on are filled as they are made.
        var roots = scene.RootObjects.ToArray();
        installers.Clear();
        for (var i = 0; i < roots.Length; i++) roots[i].GetComponentsInChildren(installers, includeInactive: true);
        for (var i = 0; i < installers.Count; i++) installers[i].Install(container);
        installers.Clear();

        components.Clear();
        for (var i = 0; i < roots.Length; i++) roots[i].GetComponentsInChildren(components, includeInactive: true);
        var snapshot = components.ToArray();
        components.Clear();
        for (var i = 0; i < snapshot.Length; i++)
            if (snapshot[i] is not Transform && !snapshot[i].IsDestroyed) container.Inject(snapshot[i]);
    }

    public void Instantiated(SceneObject root)
    {
        var container = EnsureProject().TakeCopyClaim()
            ?? root.Scene?.Services as DiContainer
            ?? runtime.Scenes.ActiveScene.Services as DiContainer
            ?? Project!;
        container.InjectSceneObject(root);
    }

    public void SceneUnloaded(Scene scene)
    {
        if (scene.Services is DiContainer container) container.Dispose();
        scene.Services = null;
    }

    private DiContainer EnsureProject()
    {
        if (Project is { } project) return project;
        project = new DiContainer();
        Project = project;
        projectInstaller?.Invoke().Install(project);
        return project;
    }
}
