using System.Buffers;

namespace SteerShot.Engine.Core;

/// <summary>
/// A copy of an object's components or children, for a walk whose steps may add, remove or move
/// them under it; disposing it gives the array back to the pool, cleared so it keeps nothing alive.
/// </summary>
// PERF: pooled arrays; activation and destruction are not per-frame paths, but copies are taken often.
internal readonly ref struct PooledCopy<T> where T : class
{
    private readonly T[] items;

    private PooledCopy(int count)
    {
        Count = count;
        items = ArrayPool<T>.Shared.Rent(Math.Max(count, 1));
    }

    public int Count { get; }

    public T this[int index] => items[index];

    public static PooledCopy<Component> ComponentsOf(SceneObject obj)
    {
        var copy = new PooledCopy<Component>(obj.ComponentCount);
        for (var i = 0; i < copy.Count; i++) copy.items[i] = obj.GetComponentAt(i);
        return copy;
    }

    public static PooledCopy<Transform> ChildrenOf(Transform t)
    {
        var copy = new PooledCopy<Transform>(t.ChildCount);
        for (var i = 0; i < copy.Count; i++) copy.items[i] = t.GetChild(i);
        return copy;
    }

    public void Dispose() => ArrayPool<T>.Shared.Return(items, clearArray: true);
}
