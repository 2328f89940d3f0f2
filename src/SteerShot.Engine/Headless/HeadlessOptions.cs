using SteerShot.Engine.Core;
using SteerShot.Engine.Files;
using SteerShot.Engine.Services;

namespace SteerShot.Engine.Headless;

public sealed class HeadlessOptions
{
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    public int? RandomSeed { get; init; } = 12345;
    public StoragePaths? Paths { get; init; }
    public DurableFileWriter? Files { get; init; }

    /// <summary>Off unless a test asks: a file is then written by the time the call that asked returns.</summary>
    public bool WritesInBackground { get; init; }
    public Func<Runtime, ISceneInjector>? Injector { get; init; }
    public Action<string>? LogSink { get; init; }
    public string Platform { get; init; } = "LinuxPlayer";
    public Action<Component?, Exception>? StepErrors { get; init; }
}
