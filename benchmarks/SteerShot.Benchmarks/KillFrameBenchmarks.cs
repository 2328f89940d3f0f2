using BenchmarkDotNet.Attributes;
using SteerShot.Engine.Headless;
using SteerShot.Engine.Injection;
using SteerShot.WindowBenchmark;

namespace SteerShot.Benchmarks;

/// <summary>
/// A frame of stage one's largest round in which an enemy dies, as the desktop runs it (writes in
/// the background), with the save service writing the changed record at the frame's end as the
/// game does, or with that left out: the difference is what saving every kill costs the frame.
/// A kill every frame is the worst case; the round is kept from ending so every frame has one.
/// </summary>
[MemoryDiagnoser]
public class KillFrameBenchmarks
{
    private HeadlessHost host = null!;
    private GameController controller = null!;
    private RoundComponent round = null!;

    [Params(false, true)]
    public bool Saving { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(GameScenes.All, HeadlessHost.Defaults with { RandomSeed = 11, Injector = GameInjection.Factory, WritesInBackground = true })
            .Start(ValueDefinitions.SCENE_1_INDEX);
        LargestRound.StartAndAim(host.Runtime, dt => host.Step(dt));
        controller = LargestRound.Find<GameController>(host.Runtime);
        round = controller.GetRoundComponent;
        var service = (JsonSaveSystem)((ContainerInjector)host.Runtime.Injector!).Project!.Resolve<ISaveSystem>();
        if (!Saving) service.Dispose();
        host.Steps(60);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void KillFrame()
    {
        // The enemy's death as it reports it: its coins, then the kill; one more is left standing.
        round.EnemyRemain++;
        controller.UpdateCoin(30);
        controller.DecreaseEnemyCount();
        host.Step(LargestRound.FrameTime);
    }
}
