namespace SteerShot.Engine;

/// <summary>
/// Authors one scene: makes its objects, components and templates. Runs on every load of the
/// scene; objects made here are injected and created only after it returns.
/// </summary>
public interface ISceneBuilder
{
    string Name { get; }
    void Build(Scene scene);
}

/// <summary>A scene builder from a name and a delegate, for tests and small scenes.</summary>
public sealed class SceneBuilder(string name, Action<Scene> build) : ISceneBuilder
{
    public string Name { get; } = name;
    public void Build(Scene scene) => build(scene);
}
