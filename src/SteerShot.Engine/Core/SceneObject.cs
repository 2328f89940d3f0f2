using SteerShot.Engine.Ui;

namespace SteerShot.Engine.Core;

/// <summary>
/// A node of a scene: name, layer, active flag, one transform and any number of components.
/// An object made while no scene holds it (a template) is inert: it runs no steps until copied
/// into a scene with <see cref="Instantiate(SceneObject, Transform?)"/>.
/// </summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> components = new(4);
    private int layer;

    internal Scene? OwnerScene;

    public string Name { get; set; }
    public Transform Transform { get; }
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Layer 0 to 31, as the physics masks count them.</summary>
    public int Layer
    {
        get => layer;
        set => layer = value is >= 0 and < 32 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, $"Layer of '{Name}' must lie in 0..31");
    }

    public Scene? Scene => OwnerScene;
    public bool IsTemplate => OwnerScene is null;
    internal Runtime? Runtime => OwnerScene?.Runtime;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.SceneObject.ActiveSelf) return false;
            return true;
        }
    }

    /// <summary>
    /// Makes an object in the scene being built or played, or under <paramref name="parent"/>
    /// (a template's child is a template too). <paramref name="ui"/> gives it a rectangle transform.
    /// </summary>
    public SceneObject(string name = "Scene Object", Transform? parent = null, bool ui = false)
        : this(name, ui)
    {
        var scene = parent is not null ? parent.SceneObject.OwnerScene : Engine.Core.Runtime.Current.Scenes.ActiveScene;
        OwnerScene = scene;
        if (parent is not null) Transform.SetParentRaw(parent);
        else scene?.AddRoot(this);
        scene?.Runtime.Lifecycle.OnObjectCreated(this);
    }

    private SceneObject(string name, bool ui)
    {
        Name = name;
        Transform = ui ? new RectTransform() : new Transform();
        Transform.Attach(this);
        components.Add(Transform);
    }

    /// <summary>A root template: authored data to copy from, outside every scene.</summary>
    public static SceneObject CreateTemplate(string name, bool ui = false) => new(name, ui);

    internal static SceneObject CreateDetached(string name, bool ui) => new(name, ui);

    internal Runtime RequireRuntime() => Runtime ?? throw new InvalidOperationException($"'{Name}' is a template and runs no steps");

    public int ComponentCount => components.Count;
    public Component GetComponentAt(int index) => components[index];

    /// <summary>
    /// True once a canvas, layout group, graphic or mask has been added to this object (and kept when
    /// one is removed): the UI's walk skips the components of the others.
    /// </summary>
    internal bool MayHoldUi { get; private set; }

    /// <summary>
    /// True when this object or one under it may hold UI; every ancestor of such an object has it
    /// too. Kept when the UI goes (the walk then merely looks in vain), set again on a new parent.
    /// </summary>
    // PERF: the UI walk ran over all of a battle's 1,200 shown objects a frame, 900 of them parts
    // of figures with no UI anywhere under them: two fifths of the whole headless frame.
    internal bool UiBelow { get; private set; }

    /// <summary>Tells the scene that what its UI draws, or where, may have changed.</summary>
    internal void NoteUiChange() => OwnerScene?.NoteUiChange();

    /// <summary>True when a move or a hide of this object may change the UI: it holds UI or may be laid out as part of it.</summary>
    internal bool ShapesUi => UiBelow || Transform is RectTransform;

    /// <summary>Marks this object and its ancestors as holding UI below, up to the first already marked.</summary>
    internal void MarkUiBelow()
    {
        for (var o = this; o is not null && !o.UiBelow; o = o.Transform.Parent?.SceneObject) o.UiBelow = true;
    }

    private void NoteComponent(Component component)
    {
        if (component is not (Canvas or HorizontalLayoutGroup or Graphic or RectMask2D)) return;
        MayHoldUi = true;
        MarkUiBelow();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    internal Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' has been destroyed");
        component.Attach(this);
        components.Add(component);
        NoteComponent(component);
        if (MayHoldUi) NoteUiChange();
        Runtime?.Lifecycle.OnComponentAdded(component);
        return component;
    }

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        if (MayHoldUi) NoteUiChange();
    }

    internal void AddComponentRaw(Component component)
    {
        components.Add(component);
        NoteComponent(component);
    }

    /// <summary>The first live component of class or interface <typeparamref name="T"/> on this object.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T found && !components[i].IsDestroyed) return found;
        return null;
    }

    /// <summary>Fills <paramref name="results"/> with every live component of type <typeparamref name="T"/> on this object.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T found && !components[i].IsDestroyed) results.Add(found);
    }

    /// <summary>Depth-first: this object, then its children in sibling order. Hidden objects count only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        return FindInChildren<T>(this, includeInactive);
    }

    private static T? FindInChildren<T>(SceneObject obj, bool includeInactive) where T : class
    {
        var own = obj.GetComponent<T>();
        if (own is not null) return own;
        var t = obj.Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (!includeInactive && !child.ActiveSelf) continue;
            var found = FindInChildren<T>(child, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveSelf) return;
        GetComponents(results);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>Shows or hides the object; enable or disable steps run inside this call.</summary>
    public void SetActive(bool value)
    {
        if (ActiveSelf == value) return;
        var wasActive = ActiveInHierarchy;
        ActiveSelf = value;
        if (ShapesUi) NoteUiChange();
        if (Runtime is { } runtime && wasActive != ActiveInHierarchy)
            runtime.Lifecycle.OnHierarchyActiveChanged(this, !wasActive);
    }

    /// <summary>Keeps this root object alive across scene loads.</summary>
    public void KeepAcrossLoads()
    {
        if (Transform.Parent is not null) throw new InvalidOperationException($"Only a root object can outlive its scene; '{Name}' has a parent");
        RequireRuntime().Scenes.MoveToPersistent(this);
    }

    /// <summary>Destroys at the end of the frame; until then it is still counted and found.</summary>
    public static void Destroy(EngineObject target) => Engine.Core.Runtime.Current.Lifecycle.DestroyAtEndOfFrame(target);

    /// <summary>Destroys now, with its disable and destruction steps.</summary>
    public static void DestroyImmediate(EngineObject target) => Engine.Core.Runtime.Current.Lifecycle.DestroyNow(target);

    /// <summary>Copies a template (or a live object) into the current scene, or under <paramref name="parent"/> as its last child.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null) =>
        Engine.Core.Runtime.Current.Lifecycle.Instantiate(original, parent, null, null);

    public static SceneObject Instantiate(SceneObject original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        Engine.Core.Runtime.Current.Lifecycle.Instantiate(original, parent, position, rotation);

    /// <summary>Instantiates and returns the first <typeparamref name="T"/> of the copy; a template without one fails at once.</summary>
    public static T Instantiate<T>(SceneObject original, Transform? parent = null) where T : class
    {
        if (original.GetComponentInChildren<T>(includeInactive: true) is null)
            throw new ArgumentException($"Template '{original.Name}' has no {typeof(T).Name}", nameof(original));
        return Instantiate(original, parent).GetComponentInChildren<T>(includeInactive: true)!;
    }

    public override string ToString() => Name;
}
