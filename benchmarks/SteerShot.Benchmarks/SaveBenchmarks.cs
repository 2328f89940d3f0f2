using BenchmarkDotNet.Attributes;
using SteerShot.Engine;

namespace SteerShot.Benchmarks;

/// <summary>The save file's two costs: writing the record, and reading it when the service is built.</summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private HeadlessHost host = null!;
    private JsonSaveSystem service = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost([new SceneBuilder("bench", _ => { })]).Start();
        service = new JsonSaveSystem();
        var data = service.GetCacheData();
        data.Score = 1234;
        data.Gem = 5_000_000_000;
        data.Projectiles.AddRange([2, 3, 4, 5, 6, 7]);
        service.Save();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Save() => service.Save();

    [Benchmark]
    public PlayerSaveData ConstructOnExistingFile() => new JsonSaveSystem().GetCacheData();
}
