/*
 * Drives each component through its steps by means of flags held on the component, so showing,
 * hiding or destroying it again repeats nothing already done. Showing an object walks its tree
 * through Activate, which runs Awake and OnEnable at once and queues Start; RunPendingStarts later
 * starts the queue in order and puts each component on the frame step lists. Hiding goes through
 * Deactivate, which takes it off them. Runtime.RunFrame runs pending starts before the updates and
 * again before the late updates, and EndFrame flushes the queued destructions. Objects with no
 * scene, or whose scene is still building, get no steps from a showing or hiding.
 */
using System.Numerics;

namespace SteerShot.Engine.Core;

/// <summary>
/// Runs the component steps: creation before enable before start, start before the first frame
/// step, disable on every hide, destruction at once or at the end of the frame.
/// </summary>
internal sealed class Lifecycle(Runtime runtime)
{
    private readonly FrameStepList updates = new(late: false, runtime);
    private readonly FrameStepList lateUpdates = new(late: true, runtime);
    private readonly List<Component> pendingStarts = new(64);
    /// <summary>
    /// Holds the starts being run, apart from pendingStarts, so a Start that shows other components
    /// can queue them without disturbing the walk.
    /// </summary>
    private readonly List<Component> startBatch = new(64);
    private readonly List<EngineObject> pendingDestroy = new(16);
    /// <summary>
    /// One counter for all scenes; it breaks ties between equal execution orders.
    /// </summary>
    private long sequence;

    public void OnObjectCreated(SceneObject obj)
    {
        obj.Transform.Sequence = ++sequence;
        // Marked here because the tree walks skip transforms, so Activate would not do it.
        obj.Transform.Awoken = true;
    }

    public void OnComponentAdded(Component c)
    {
        c.Sequence = ++sequence;
        var obj = c.SceneObject;
        // The pattern also rejects a null scene, so such a component only gets its number.
        if (obj.OwnerScene is not { IsBuilding: false }) return;
        if (obj.ActiveInHierarchy) Activate(c);
    }

    /// <summary>Called once a scene's objects exist and are injected: creates every shown object, depth first.</summary>
    public void ActivateScene(Scene scene)
    {
        // Copied because an Awake may add or remove roots, and changing a list during foreach
        // throws.
        var roots = scene.RootObjects.ToArray();
        foreach (var root in roots)
            if (!root.IsDestroyed && root.ActiveInHierarchy) SetTreeActive(root, true);
    }

    public void OnHierarchyActiveChanged(SceneObject obj, bool nowActive)
    {
        if (obj.OwnerScene is not { IsBuilding: false }) return;
        SetTreeActive(obj, nowActive);
    }

    public void OnComponentEnabledChanged(Component c)
    {
        // A component not yet awoken needs nothing now: Activate reads Enabled when its object is
        // first shown.
        if (c is Transform || c.IsDestroyed || !c.Awoken) return;
        if (c.SceneObject.OwnerScene is not { IsBuilding: false }) return;
        if (c.Enabled && c.SceneObject.ActiveInHierarchy) Activate(c);
        else Deactivate(c);
    }

    private void SetTreeActive(SceneObject obj, bool active)
    {
        // Stops when an earlier step has already switched the object back.
        if (obj.IsDestroyed || obj.ActiveInHierarchy != active) return;
        // Walk copies: a step may add, remove or move components and children while we walk,
        // and a live index would then skip a neighbour. Whatever a step adds is created by its own call.
        using (var components = PooledCopy<Component>.ComponentsOf(obj))
        {
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c is Transform || c.IsDestroyed) continue;
                // A step just run may have flipped the object; that change made its own walk, and
                // going on would apply the outdated state over it.
                if (obj.ActiveInHierarchy != active) return;
                if (active) Activate(c); else Deactivate(c);
            }
        }
        var t = obj.Transform;
        using var children = PooledCopy<Transform>.ChildrenOf(t);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.Parent != t) continue; // moved away by an earlier step; its own move handled it
            // A child switched off itself was hidden before and stays hidden, so its subtree sees
            // no change.
            if (child.SceneObject.ActiveSelf) SetTreeActive(child.SceneObject, active);
        }
    }

    /// <summary>
    /// Used for destruction, where the object may still count as active and SetTreeActive(obj,
    /// false) would return at its first check.
    /// </summary>
    private void DisableTree(SceneObject obj)
    {
        using (var components = PooledCopy<Component>.ComponentsOf(obj))
        {
            for (var i = 0; i < components.Count; i++) Deactivate(components[i]);
        }
        var t = obj.Transform;
        using var children = PooledCopy<Transform>.ChildrenOf(t);
        for (var i = 0; i < children.Count; i++)
            if (children[i].Parent == t) DisableTree(children[i].SceneObject);
    }

    /// <summary>
    /// Awake runs once, even for a disabled component. Each flag is set before its step, so a step
    /// that leads back here does not run twice.
    /// </summary>
    private void Activate(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            c.Awake();
            // Awake may have destroyed or hidden its own object; enabling then waits for the next
            // showing.
            if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy) return;
        }
        if (c.Enabled && !c.EnableSent)
        {
            c.EnableSent = true;
            c.OnEnable();
            if (c.IsDestroyed || !c.EnableSent) return;
        }
        // Still false for a disabled component, which has been awoken but must not start.
        if (!c.EnableSent) return;
        if (!c.Started)
        {
            // A component hidden and shown again before its start is still in the queue, so it
            // must not be added twice.
            if (!c.StartQueued)
            {
                c.StartQueued = true;
                pendingStarts.Add(c);
            }
        }
        else JoinFrameSteps(c);
    }

    private void Deactivate(Component c)
    {
        if (!c.EnableSent) return;
        // Cleared before OnDisable, so a step that hides the component again finds nothing left to
        // do.
        c.EnableSent = false;
        LeaveFrameSteps(c);
        c.OnDisable();
    }

    private void JoinFrameSteps(Component c)
    {
        var info = ComponentTypeInfo.Of(c.GetType());
        if (info.HasUpdate) updates.Add(c);
        if (info.HasLateUpdate) lateUpdates.Add(c);
    }

    private void LeaveFrameSteps(Component c)
    {
        updates.Remove(c);
        lateUpdates.Remove(c);
    }

    public void RunPendingStarts()
    {
        // Starts queued during a batch run in a further batch of the same call. A component of
        // order -10 made by a Start of order 0 therefore still runs after the whole current batch.
        while (pendingStarts.Count > 0)
        {
            startBatch.AddRange(pendingStarts);
            pendingStarts.Clear();
            startBatch.Sort(StartOrder.Instance);
            for (var i = 0; i < startBatch.Count; i++)
            {
                var c = startBatch[i];
                // Cleared even when the start is skipped below; otherwise Activate would never
                // queue the component again.
                c.StartQueued = false;
                // A component hidden before its turn starts at its next showing instead.
                if (c.IsDestroyed || !c.EnableSent || c.Started) continue;
                // Set before the call, so a Start that throws into the handler is not retried, and
                // the component still joins the frame steps.
                c.Started = true;
                try
                {
                    c.Start();
                }
                catch (Exception e) when (runtime.Options.StepErrors is not null)
                {
                    runtime.Options.StepErrors(c, e);
                }
                if (!c.IsDestroyed && c.EnableSent) JoinFrameSteps(c);
            }
            startBatch.Clear();
        }
    }

    public void RunUpdates() => updates.Run();
    public void RunLateUpdates() => lateUpdates.Run();

    public void DestroyAtEndOfFrame(EngineObject target)
    {
        if (!target.IsDestroyed && !target.Destroying) pendingDestroy.Add(target);
    }

    public void FlushDestroyed()
    {
        // Count is read on each pass, so objects queued by an OnDestroy go in this same flush. A
        // target queued twice is ignored the second time.
        for (var i = 0; i < pendingDestroy.Count; i++) DestroyNow(pendingDestroy[i]);
        pendingDestroy.Clear();
    }

    public void DestroyNow(EngineObject target)
    {
        switch (target)
        {
            case { IsDestroyed: true } or { Destroying: true }:
                return;
            case Transform t:
                DestroyNow(t.SceneObject);
                return;
            case Component c:
                c.Destroying = true;
                // A component that was never awoken, or has no scene, goes without OnDisable or
                // OnDestroy.
                if (c.Awoken && c.SceneObject.OwnerScene is not null)
                {
                    Deactivate(c);
                    c.OnDestroy();
                }
                c.IsDestroyed = true;
                c.SceneObject.RemoveComponent(c);
                return;
            case SceneObject obj:
                obj.Destroying = true;
                // The whole tree gets OnDisable before any part of it gets OnDestroy.
                if (obj.OwnerScene is not null) DisableTree(obj);
                DestroyTree(obj);
                obj.Transform.DetachFromParent();
                return;
        }
    }

    /// <summary>
    /// Goes children first, last child first, then the object's own components in order: with
    /// children A and B, B goes, then A, then the parent.
    /// </summary>
    private static void DestroyTree(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        obj.Destroying = true;
        var t = obj.Transform;
        using (var children = PooledCopy<Transform>.ChildrenOf(t))
        {
            for (var i = children.Count - 1; i >= 0; i--)
                if (children[i].Parent == t) DestroyTree(children[i].SceneObject);
        }
        using (var components = PooledCopy<Component>.ComponentsOf(obj))
        {
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c.IsDestroyed || c.Destroying) continue;
                c.Destroying = true;
                if (c.Awoken && c is not Transform && obj.OwnerScene is not null)
                {
                    c.EnableSent = false;
                    c.OnDestroy();
                }
                c.IsDestroyed = true;
            }
        }
        obj.IsDestroyed = true;
    }

    public SceneObject Instantiate(SceneObject original, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        if (original.IsDestroyed) throw new ArgumentException($"Cannot copy '{original.Name}': it has been destroyed", nameof(original));
        if (parent is { IsDestroyed: true }) throw new ArgumentException($"Cannot copy '{original.Name}' under a destroyed parent", nameof(parent));
        var scene = parent is not null ? parent.SceneObject.OwnerScene : runtime.Scenes.ActiveScene;
        var copy = Cloner.Clone(original, scene);
        if (parent is not null) copy.Transform.SetParentRaw(parent);
        else scene?.AddRoot(copy);
        // Placed after parenting but before injection and Awake, so both find the copy in
        // position.
        if (position is { } p) copy.Transform.Position = p;
        if (rotation is { } r) copy.Transform.Rotation = r;
        if (scene is null) return copy;

        AssignSequence(copy);
        // In a building scene, injection and creation wait until the builder has returned.
        if (scene.IsBuilding) return copy;
        // Injection comes before activation, so Awake can already use the services.
        runtime.Injector?.Instantiated(copy);
        if (copy.ActiveInHierarchy) SetTreeActive(copy, true);
        return copy;
    }

    private void AssignSequence(SceneObject obj)
    {
        // Numbers an object's components before its children's: from 10, two on the root get 11
        // and 12, and the first child's begin at 13.
        for (var i = 0; i < obj.ComponentCount; i++) obj.GetComponentAt(i).Sequence = ++sequence;
        obj.Transform.Awoken = true;
        for (var i = 0; i < obj.Transform.ChildCount; i++) AssignSequence(obj.Transform.GetChild(i).SceneObject);
    }

    /// <summary>Tells every created component of the given scenes that the application quits.</summary>
    public static void BroadcastQuit(IReadOnlyList<Scene> scenes)
    {
        // Gathered before any call, so a quit step that changes the scenes does not disturb the
        // walk; the destroyed check below covers components lost meanwhile.
        var all = new List<Component>();
        foreach (var scene in scenes) scene.FindAll(all);
        foreach (var c in all)
            if (c.Awoken && !c.IsDestroyed && c is not Transform) c.OnApplicationQuit();
    }

    private sealed class StartOrder : IComparer<Component>
    {
        public static readonly StartOrder Instance = new();

        public int Compare(Component? a, Component? b)
        {
            // Order -5 runs before 0, and equal orders fall back to Sequence. The fallback is
            // needed because List.Sort does not keep equal items in place.
            var byOrder = ComponentTypeInfo.Of(a!.GetType()).Order.CompareTo(ComponentTypeInfo.Of(b!.GetType()).Order);
            return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
        }
    }
}
