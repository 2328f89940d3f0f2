using System.Diagnostics.CodeAnalysis;
using BenchmarkDotNet.Attributes;
using SteerShot.Engine.Core;
using SteerShot.Engine.Headless;

namespace SteerShot.Benchmarks;

/// <summary>
/// The costs of the files the game keeps: writing the record, reading it when the service is
/// built, and writing the preferences. Written at once, a write waits for the disk under the
/// temporary folder (the same disk as the player's home on a usual desktop); in the background,
/// as the desktop writes, the figure is what is left on the frame.
/// </summary>
[MemoryDiagnoser]
[SuppressMessage("Design", "CA1001:Types that own disposable fields should be disposable", Justification = "BenchmarkDotNet ends what a benchmark owns in its global cleanup.")]
public class SaveBenchmarks
{
    private HeadlessHost host = null!;
    private JsonSaveSystem service = null!;

    [Params(false, true)]
    public bool InBackground { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost([new SceneBuilder("bench", _ => { })], HeadlessHost.Defaults with { WritesInBackground = InBackground }).Start();
        service = new JsonSaveSystem();
        var data = service.GetCacheData();
        data.Score = 1234;
        data.Gem = 5_000_000_000;
        data.Projectiles.AddRange([2, 3, 4, 5, 6, 7]);
        service.Save();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        service.Dispose();
        host.Dispose();
    }

    [Benchmark]
    public void Save() => service.Save();

    [Benchmark]
    public PlayerSaveData ConstructOnExistingFile()
    {
        using var read = new JsonSaveSystem();
        return read.GetCacheData();
    }

    [Benchmark]
    public void SetPreference() => host.Runtime.Preferences.SetInt("MusicState", 0);
}
