using System.Numerics;
using SteerShot.Engine.Core;

namespace Tavrin.Utilities;

/// <summary>
/// Hidden copies of object templates in first-in, first-out queues keyed by tag. Copies are made
/// only when the pools are built and when a take finds its queue empty; taking and giving back
/// only show, hide, move and re-queue them, so play never creates or destroys pooled objects.
/// </summary>
public class ObjectPooling : Component
{
    /// <summary>One authored pool: what to copy, how many at a time, and (once built) where the copies live.</summary>
    [Serializable]
    public class Pool
    {
        public string Tag = "";
        public SceneObject? Prefab;
        public byte Size;

        /// <summary>The container of this pool's copies, made when the pools are built.</summary>
        public SceneObject? Parent;
    }

    // Built at the start step; until then every tag counts as unknown.
    [NotCloned]
    public Dictionary<string, Queue<SceneObject>> PoolDictionary = new(StringComparer.Ordinal);

    public List<Pool> PoolList = new();

    [NotCloned]
    private bool isReady;

    public bool IsReady => isReady;

    protected override void Start()
    {
        PoolDictionary = new Dictionary<string, Queue<SceneObject>>(StringComparer.Ordinal);
        for (var i = 0; i < PoolList.Count; i++)
        {
            var pool = PoolList[i];
            var queue = new Queue<SceneObject>(Math.Max(1, (int)pool.Size));
            pool.Parent = new SceneObject(pool.Tag + " Parent");
            MakeCopies(pool, queue);
            // The copies of a repeated record stay in their container, in no queue; later records are not built.
            if (!PoolDictionary.TryAdd(pool.Tag, queue))
                throw new InvalidOperationException($"Pool tag '{pool.Tag}' appears twice in the pool list of '{Name}'; tags must be distinct");
        }
        isReady = true;
    }

    private void RefillPool(string _Tag)
    {
        var pool = FindPool(_Tag);
        if (pool is null)
        {
            DebugExtensionClass.BoldRedLog("Not Found Pool: " + _Tag);
            return;
        }
        MakeCopies(pool, PoolDictionary[_Tag]);
    }

    public SceneObject? SpawnObject(string _tag, Vector3 _position, Quaternion _rotation)
    {
        var taken = TakeRefilling(_tag);
        if (taken is null) return null;
        taken.Transform.Position = _position;
        taken.Transform.Rotation = _rotation;
        return taken;
    }

    public SceneObject? SpawnWithNewParent(string _tag, Transform _parent, Vector3 _position, Quaternion _rotation)
    {
        var taken = TakeRefilling(_tag);
        if (taken is null) return null;
        taken.Transform.SetParent(_parent, worldPositionStays: true);
        taken.Transform.LocalPosition = _position;
        taken.Transform.LocalRotation = _rotation;
        return taken;
    }

    /// <summary>Hands the copies out in turn: the taken copy goes straight back to the end of its queue, still shown.</summary>
    public SceneObject? SpawnObjectAndReturn(string _tag, Vector3 _position, Quaternion _rotation)
    {
        if (!PoolDictionary.TryGetValue(_tag, out var queue) || !queue.TryDequeue(out var taken)) return null;
        taken.SetActive(true);
        taken.Transform.Position = _position;
        taken.Transform.Rotation = _rotation;
        queue.Enqueue(taken);
        return taken;
    }

    public SceneObject? SpawnObjectNotFill(string _tag, Vector3 _position, Quaternion _rotation)
    {
        if (!TryGetQueue(_tag, out var queue) || !queue.TryDequeue(out var taken)) return null;
        taken.SetActive(true);
        taken.Transform.LocalPosition = _position;
        taken.Transform.LocalRotation = _rotation;
        return taken;
    }

    /// <summary>Queues <paramref name="ReturnObject"/> at the end; nothing checks where it came from or whether it is queued already.</summary>
    public void ReturnToPool(string _tag, SceneObject ReturnObject, bool HideNow)
    {
        if (!TryGetQueue(_tag, out var queue)) return;
        queue.Enqueue(ReturnObject);
        if (HideNow) ReturnObject.SetActive(false);
    }

    public void ReturnToPoolWithOldParent(string _tag, SceneObject ReturnObject, bool HideNow)
    {
        if (!TryGetQueue(_tag, out var queue)) return;
        queue.Enqueue(ReturnObject);
        if (FindPool(_tag)?.Parent is { } container && container.IsAlive())
            ReturnObject.Transform.SetParent(container.Transform, worldPositionStays: true);
        if (HideNow) ReturnObject.SetActive(false);
    }

    /// <summary>Hides what is queued under the tag; copies that are out stay as their takers left them.</summary>
    public void ClearPool(string _tag)
    {
        if (!TryGetQueue(_tag, out var queue)) return;
        // PERF: Queue's struct enumerator; no allocation.
        foreach (var queued in queue) queued.SetActive(false);
    }

    private SceneObject? TakeRefilling(string tag)
    {
        if (!TryGetQueue(tag, out var queue)) return null;
        if (queue.Count == 0) RefillPool(tag);
        // A pool whose record has gone or whose size is 0 cannot be refilled: nothing to hand out.
        if (!queue.TryDequeue(out var taken)) return null;
        // Shown before it is placed: its enable step still sees the old place.
        taken.SetActive(true);
        return taken;
    }

    private bool TryGetQueue(string tag, out Queue<SceneObject> queue)
    {
        if (PoolDictionary.TryGetValue(tag, out queue!)) return true;
        DebugExtensionClass.BoldRedLog("Pooler Not Contain " + tag);
        return false;
    }

    private Pool? FindPool(string tag)
    {
        for (var i = 0; i < PoolList.Count; i++)
            if (string.Equals(PoolList[i].Tag, tag, StringComparison.Ordinal)) return PoolList[i];
        return null;
    }

    private static void MakeCopies(Pool pool, Queue<SceneObject> queue)
    {
        var template = pool.Prefab ?? throw new InvalidOperationException($"Pool '{pool.Tag}' has no template to copy");
        var container = pool.Parent!.Transform;
        for (var i = 0; i < pool.Size; i++)
        {
            var copy = SceneObject.Instantiate(template, container);
            copy.SetActive(false);
            queue.Enqueue(copy);
        }
    }
}
