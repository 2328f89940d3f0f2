using SteerShot.Engine.Core;
using SteerShot.Engine.Files;
using SteerShot.Engine.Input;
using SteerShot.Engine.Services;

namespace SteerShot.Engine.Headless;

/// <summary>
/// Runs a game with no window, no audio device and no real input: the caller chooses each
/// frame's time and sets the devices. Files go to a private temporary folder unless told otherwise.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly string? ownedFolder;

    public HeadlessHost(IReadOnlyList<ISceneBuilder> scenes, HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        var paths = options.Paths;
        if (paths is null)
        {
            ownedFolder = Path.Combine(Path.GetTempPath(), "steershot-headless-" + Guid.NewGuid().ToString("N"));
            paths = new StoragePaths(Path.Combine(ownedFolder, "data"), Path.Combine(ownedFolder, "config"));
        }
        Runtime = new Runtime(scenes, new RuntimeOptions
        {
            ScreenWidth = options.ScreenWidth,
            ScreenHeight = options.ScreenHeight,
            RandomSeed = options.RandomSeed,
            Paths = paths,
            Files = options.Files ?? DurableFileWriter.Disk,
            WritesInBackground = options.WritesInBackground,
            Injector = options.Injector,
            LogSink = options.LogSink,
            Platform = options.Platform,
            StepErrors = options.StepErrors,
        });
    }

    public Runtime Runtime { get; }
    public InputDevices Devices => Runtime.Devices;
    public StoragePaths Paths => Runtime.Paths;
    public float FrameTime { get; set; } = 1f / 60f;

    public HeadlessHost Start(int sceneIndex = 0)
    {
        Runtime.Start(sceneIndex);
        return this;
    }

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds, or of <see cref="FrameTime"/>.</summary>
    public void Step(float? deltaTime = null) => Runtime.Frame(deltaTime ?? FrameTime);

    public void Steps(int frames, float? deltaTime = null)
    {
        for (var i = 0; i < frames && !Runtime.HasQuit; i++) Step(deltaTime);
    }

    /// <summary>Steps until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 10_000, float? deltaTime = null)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Step(deltaTime);
        }
        if (!condition()) throw new TimeoutException($"Condition not met within {maxFrames} frames");
    }

    /// <summary>Advances game time by <paramref name="seconds"/> in frames of <see cref="FrameTime"/>.</summary>
    public void RunFor(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameTime - 1e-4);
        Steps(frames);
    }

    public void Dispose()
    {
        Runtime.Dispose();
        if (ownedFolder is not null && Directory.Exists(ownedFolder))
        {
            try { Directory.Delete(ownedFolder, recursive: true); }
            catch (IOException) { }
        }
    }
}
