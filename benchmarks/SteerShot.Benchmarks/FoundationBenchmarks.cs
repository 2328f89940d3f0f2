/*
 * Times two paths on one headless host: taking an object from a pool and giving it back, and
 * posting an event to four registrations of one handler. Setup must run first, since both
 * benchmarks use the pool and the dispatcher it prepares.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;
using Tavrin.ObserverPattern;
using Tavrin.Utilities;

namespace SteerShot.Benchmarks;

/// <summary>The per-frame paths of the foundation: both must allocate nothing.</summary>
[MemoryDiagnoser]
public class FoundationBenchmarks
{
    private HeadlessHost host = null!;
    private ObjectPooling pooler = null!;
    private EventDispatcher dispatcher = null!;
    private int heard;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost([new SceneBuilder("bench", _ => { })]).Start();
        pooler = new SceneObject("Enemy Pool").AddComponent<ObjectPooling>();
        pooler.PoolList.Add(new ObjectPooling.Pool { Tag = "Archer", Prefab = SceneObject.CreateTemplate("Archer"), Size = 8 });
        // The pool entry is listed before this step, so the pooler's first frame already finds it.
        host.Step();

        dispatcher = EventDispatcher.Instance;
        for (var i = 0; i < 4; i++) dispatcher.RegisterListener(EventID.StartRound, Count);
    }

    private void Count(object? payload) => heard++;

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void PoolTakeAndGiveBack()
    {
        // Gives back what it takes, so one call leaves no object out for the next.
        var taken = pooler.SpawnObject("Archer", new Vector3(1, 0, 1), Quaternion.Identity)!;
        pooler.ReturnToPool("Archer", taken, HideNow: true);
    }

    [Benchmark]
    public int PostToFourListeners()
    {
        // The returned count is a running total over the calls, and returning it keeps the work
        // observable.
        dispatcher.PostEvent(EventID.StartRound, null);
        return heard;
    }
}
