using SteerShot.Engine.Core;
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

    /// <summary>
    /// The settings a test starts from, with <c>with</c> for what it needs otherwise: a fixed seed,
    /// the Linux player, each file written by the time the call that asked returns, and (paths
    /// left as none) a private temporary folder this host makes and deletes.
    /// </summary>
    public static RuntimeOptions Defaults { get; } = new()
    {
        RandomSeed = 12345,
        WritesInBackground = false,
        Platform = "LinuxPlayer",
    };

    /// <param name="scenes">The game's scenes, by index.</param>
    /// <param name="options">Settings made from <see cref="Defaults"/>; none is <see cref="Defaults"/> itself.</param>
    public HeadlessHost(IReadOnlyList<ISceneBuilder> scenes, RuntimeOptions? options = null)
    {
        options ??= Defaults;
        if (options.Paths is null)
        {
            ownedFolder = Path.Combine(Path.GetTempPath(), "steershot-headless-" + Guid.NewGuid().ToString("N"));
            options = options with { Paths = new StoragePaths(Path.Combine(ownedFolder, "data"), Path.Combine(ownedFolder, "config")) };
        }
        Runtime = new Runtime(scenes, options);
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
