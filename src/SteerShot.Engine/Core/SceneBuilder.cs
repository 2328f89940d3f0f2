namespace SteerShot.Engine.Core;

/// <summary>A scene builder from a name and a delegate, for tests and small scenes.</summary>
public sealed class SceneBuilder(string name, Action<Scene> build) : ISceneBuilder
{
    public string Name { get; } = name;
    public void Build(Scene scene) => build(scene);
}
