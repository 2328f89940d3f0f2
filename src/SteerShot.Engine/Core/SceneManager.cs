namespace SteerShot.Engine.Core;

/// <summary>
/// The game's scenes by number. A load asked for during a frame takes effect after it: the old
/// scene's objects are disabled and destroyed, the new one is built, injected and created.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime runtime;
    private readonly IReadOnlyList<ISceneBuilder> builders;
    private int? pendingLoad;

    internal SceneManager(Runtime runtime, IReadOnlyList<ISceneBuilder> builders)
    {
        this.runtime = runtime;
        this.builders = builders;
        Persistent = new Scene(runtime, -1, "Kept Across Loads");
        ActiveScene = new Scene(runtime, -1, "Empty");
    }

    /// <summary>The scene that new objects go into.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects kept across loads.</summary>
    public Scene Persistent { get; }

    public int LoadCount { get; private set; }

    /// <summary>Asks for a whole-scene load at the end of this frame; the last request of a frame wins.</summary>
    public void LoadScene(int index)
    {
        if (index < 0 || index >= builders.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"No scene number {index}: the game has scenes 0 to {builders.Count - 1}");
        pendingLoad = index;
    }

    internal bool RunPendingLoad()
    {
        if (pendingLoad is not { } index) return false;
        pendingLoad = null;
        LoadNow(index);
        return true;
    }

    internal void LoadNow(int index)
    {
        if (index < 0 || index >= builders.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"No scene number {index}: the game has scenes 0 to {builders.Count - 1}");
        Unload(ActiveScene);

        var builder = builders[index];
        var scene = new Scene(runtime, index, builder.Name) { IsBuilding = true };
        ActiveScene = scene;
        LoadCount++;
        try
        {
            builder.Build(scene);
        }
        finally
        {
            scene.IsBuilding = false;
        }
        runtime.Injector?.SceneBuilt(scene);
        runtime.Lifecycle.ActivateScene(scene);
    }

    internal void Unload(Scene scene)
    {
        // Destroy steps may make new objects in the dying scene; those go too. The cap stops a
        // chain of objects that each make another on their destruction from running forever.
        for (var pass = 0; scene.RootObjects.Count > 0 && pass < 100_000; pass++)
            runtime.Lifecycle.DestroyNow(scene.RootObjects[^1]);
        scene.IsLoaded = false;
        if (scene.Index >= 0) runtime.Injector?.SceneUnloaded(scene);
    }

    internal void MoveToPersistent(SceneObject root)
    {
        if (root.OwnerScene == Persistent) return;
        root.OwnerScene!.RemoveRoot(root);
        SetScene(root, Persistent);
        Persistent.AddRoot(root);
    }

    private static void SetScene(SceneObject obj, Scene scene)
    {
        obj.OwnerScene = scene;
        for (var i = 0; i < obj.Transform.ChildCount; i++) SetScene(obj.Transform.GetChild(i).SceneObject, scene);
    }
}
