namespace SteerShot.Engine.Core;

/// <summary>
/// The seam through which a service container fills scene objects. The engine calls it after
/// a scene's builder ran and before any creation step, and for every copy made at run time.
/// </summary>
public interface ISceneInjector
{
    void SceneBuilt(Scene scene);
    void Instantiated(SceneObject root);
    void SceneUnloaded(Scene scene);
}
