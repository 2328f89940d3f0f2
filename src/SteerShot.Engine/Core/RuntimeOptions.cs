using SteerShot.Engine.Files;
using SteerShot.Engine.Services;

namespace SteerShot.Engine.Core;

/// <summary>
/// What a host decides about the runtime it drives. Both hosts take these settings and hand them
/// on unchanged; a setting left as none is the host's to choose, as each says where it differs.
/// The values written here are the player's game.
/// </summary>
public sealed record RuntimeOptions
{
    /// <summary>The screen the game lays out for first; the desktop host opens its window at this size.</summary>
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;

    /// <summary>Seed of the global random source; none draws from the clock, as a player's game does.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>
    /// Where the per-user files go. None is the host's choice: the player's own folders on the
    /// desktop, a private temporary folder under the headless host, which deletes it when disposed.
    /// </summary>
    public StoragePaths? Paths { get; init; }

    /// <summary>Writes the save and the preferences; a test may watch or fail its steps.</summary>
    public DurableFileWriter Files { get; init; } = DurableFileWriter.Disk;

    /// <summary>
    /// Whether file writes leave the frame for a worker. Waiting for the disk costs a few
    /// milliseconds and at times more than a whole frame; quitting still waits for them.
    /// </summary>
    public bool WritesInBackground { get; init; } = true;

    /// <summary>
    /// Receives every development-log line. None is the host's choice: the desktop host writes
    /// them (and Raylib's own warnings) to standard error, the headless host keeps them in the log.
    /// </summary>
    public Action<string>? LogSink { get; init; }

    /// <summary>Fills scene objects with services; none runs scenes without injection.</summary>
    public Func<Runtime, ISceneInjector>? Injector { get; init; }

    /// <summary>
    /// What to do when a component's start, frame or late step, a timed step, a tween's completion
    /// or a check after the frame throws (the component is the step's owner; none for a tween or a
    /// check). None is the host's
    /// choice: the headless host lets the error through (tests want to see it); the desktop host
    /// logs it and goes on with the rest, as a player's game does.
    /// </summary>
    public Action<Component?, Exception>? StepErrors { get; init; }

    /// <summary>The operating system the game believes it runs on, as the store and the adverts ask.</summary>
    public string Platform { get; init; } = OperatingSystem.IsMacOS() ? "OSXPlayer" : OperatingSystem.IsWindows() ? "WindowsPlayer" : "LinuxPlayer";
}
