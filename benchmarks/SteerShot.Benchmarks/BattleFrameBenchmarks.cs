using BenchmarkDotNet.Attributes;
using SteerShot.Engine.Headless;
using SteerShot.WindowBenchmark;

namespace SteerShot.Benchmarks;

/// <summary>
/// A steady headless frame of stage one's largest round, the arena full of enemies and the
/// character ready to fire: the game's own per-frame work with nothing drawn. Must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class BattleFrameBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(GameScenes.All, HeadlessHost.Defaults with { RandomSeed = 11, Injector = GameInjection.Factory })
            .Start(ValueDefinitions.SCENE_1_INDEX);
        LargestRound.StartAndAim(host.Runtime, dt => host.Step(dt));
        host.Steps(60);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void FullArenaFrame() => host.Step(LargestRound.FrameTime);
}
