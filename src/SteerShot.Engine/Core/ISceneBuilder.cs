namespace SteerShot.Engine.Core;

/// <summary>
/// Authors one scene: makes its objects, components and templates. Runs on every load of the
/// scene; objects made here are injected and created only after it returns.
/// </summary>
public interface ISceneBuilder
{
    string Name { get; }
    void Build(Scene scene);
}
