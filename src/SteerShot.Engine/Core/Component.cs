using SteerShot.Engine.Physics;

namespace SteerShot.Engine.Core;

/// <summary>
/// A piece of behaviour or data on a scene object. The engine calls the step methods below;
/// a component overrides those it needs. Steps run only once the object has been created
/// (awake) in a live scene; templates never run them.
/// </summary>
public abstract class Component : EngineObject
{
    private SceneObject? owner;
    private bool enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    internal bool EnableSent;
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    internal long Sequence;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;

    /// <summary>
    /// The component's own switch. Turning it off runs the disable step and stops its frame
    /// steps; the object itself stays as it is.
    /// </summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (owner is { MayHoldUi: true }) owner.NoteUiChange();
            owner?.Runtime?.Lifecycle.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an object shown in its hierarchy, in a live scene.</summary>
    public bool IsActiveAndEnabled => enabled && owner is { IsDestroyed: false, ActiveInHierarchy: true } && !IsDestroyed;

    internal void Attach(SceneObject sceneObject) => owner = sceneObject;

    /// <summary>The object this is on, or null before it is attached.</summary>
    internal SceneObject? Owner => owner;

    /// <summary>Sets a field that the UI's walk reads, and tells the scene so.</summary>
    private protected void SetForUi<T>(ref T field, T value)
    {
        field = value;
        owner?.NoteUiChange();
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Runs <paramref name="step"/> after <paramref name="seconds"/> of game time, unless this object dies or is hidden first.</summary>
    public void RunAfter(float seconds, Action step) => SceneObject.RequireRuntime().TimedSteps.Add(this, seconds, step);

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Called on the copy right after a template was cloned, before it is injected or created.</summary>
    protected internal virtual void OnCloned() { }
}
