using BenchmarkDotNet.Attributes;
using SteerShot.Engine;

namespace SteerShot.Benchmarks;

/// <summary>
/// The costs of the files the game keeps: writing the record, reading it when the service is
/// built, and writing the preferences. Both writes wait for the disk, so their figures are the
/// disk's under the temporary folder (the same disk as the player's home on a usual desktop).
/// </summary>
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

    [Benchmark]
    public void SetPreference() => host.Runtime.Preferences.SetInt("MusicState", 0);
}
