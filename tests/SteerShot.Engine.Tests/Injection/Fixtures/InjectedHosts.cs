using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Injection;

namespace SteerShot.Engine.Tests.Injection.Fixtures;

internal static class InjectedHosts
{
    /// <summary>A headless game whose scenes are the given builders, injected by the container.</summary>
    public static HeadlessHost Make(Action<DiContainer>? project, params Action<Scene>[] scenes)
    {
        Journal.Entries.Clear();
        ActionProjectInstaller.Runs = 0;
        var builders = scenes.Select((build, i) => (ISceneBuilder)new SceneBuilder($"scene {i}", build)).ToArray();
        Func<Installer>? installer = project is null ? null : () => new ActionProjectInstaller(project);
        return new HeadlessHost(builders, HeadlessHost.Defaults with { Injector = ContainerInjector.Factory(installer) });
    }

    /// <summary>Puts a binding set on a new object of the scene being built.</summary>
    public static ActionInstaller Install(Action<DiContainer> bindings, string name = "installer")
    {
        var installer = new SceneObject(name).AddComponent<ActionInstaller>();
        installer.Bindings = bindings;
        return installer;
    }

    public static T Add<T>(string name, Transform? parent = null) where T : Component, new() =>
        new SceneObject(name, parent).AddComponent<T>();
}
