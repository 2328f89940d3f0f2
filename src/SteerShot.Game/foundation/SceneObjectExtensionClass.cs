using SteerShot.Engine.Core;

namespace Tavrin.Utilities;

/// <summary>Component tests and guarded adds on a scene object.</summary>
public static class SceneObjectExtensionClass
{
    public static bool HasComponent<T>(this SceneObject sceneObject) where T : Component =>
        sceneObject.GetComponent<T>() is not null;

    /// <summary>Adds a <typeparamref name="T"/> unless the object has one; a second add only logs.</summary>
    public static void AddComponentWhenNull<T>(this SceneObject sceneObject) where T : Component, new()
    {
        if (sceneObject.HasComponent<T>())
        {
            DebugExtensionClass.BoldRedLog("Component is exist");
            return;
        }
        sceneObject.AddComponent<T>();
    }
}
