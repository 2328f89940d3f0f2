namespace SteerShot.Engine.Core;

/// <summary>One loaded scene: its root objects in creation order and its service container.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = new();

    internal Scene(Runtime runtime, int index, string name)
    {
        Runtime = runtime;
        Index = index;
        Name = name;
    }

    public int Index { get; }
    public string Name { get; }
    public bool IsLoaded { get; internal set; } = true;
    internal Runtime Runtime { get; }

    /// <summary>True while the scene's builder runs: objects made now wait for injection before they are created.</summary>
    public bool IsBuilding { get; internal set; }

    /// <summary>The scene's service container, set by the injector while the scene loads.</summary>
    public object? Services { get; set; }

    public IReadOnlyList<SceneObject> RootObjects => roots;

    /// <summary>
    /// Counts the changes to this scene that may change what the UI draws or where: objects made,
    /// destroyed, shown, hidden, moved or re-parented, UI components added, removed or switched.
    /// The UI keeps its walk while the count stays as it was.
    /// </summary>
    internal int UiChanges { get; private set; }

    internal void NoteUiChange() => UiChanges++;

    internal void AddRoot(SceneObject obj)
    {
        roots.Add(obj);
        UiChanges++;
    }

    internal void RemoveRoot(SceneObject obj)
    {
        roots.Remove(obj);
        UiChanges++;
    }

    /// <summary>The first object with that name, searching every root's hierarchy depth-first.</summary>
    public SceneObject? Find(string name)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            var found = Find(roots[i].Transform, name);
            if (found is not null) return found;
        }
        return null;
    }

    private static SceneObject? Find(Transform t, string name)
    {
        if (t.SceneObject.Name == name) return t.SceneObject;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = Find(t.GetChild(i), name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every live component of type <typeparamref name="T"/> in the scene, hidden objects included.</summary>
    public void FindAll<T>(List<T> results) where T : class
    {
        for (var i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(results, includeInactive: true);
    }

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        for (var i = 0; i < roots.Count; i++)
        {
            var found = roots[i].GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public override string ToString() => $"{Index}: {Name}";
}
