using System.Runtime;

namespace SteerShot.Desktop;

/// <summary>
/// The runtime's multi-core compilation of start-up: each run records which methods it compiled
/// as it started, in a file of the state folder, and the next run compiles them ahead on a spare
/// core while its own thread goes on, so the first frame waits less for the compiler. With no
/// record, or one the runtime cannot use, methods are compiled as they come, as before.
/// </summary>
public static class StartupCompilation
{
    public const string DefaultRecord = "startup.jitprofile";

    // PERF: most of the first frame beyond opening the window is compiling the game's code (the
    // first game frame alone took about 60 ms). Compiled ahead from the record, the battle's
    // first frame took 227-295 ms against 425 ms without one, the lobby's 230-255 against 393,
    // for about 1.5 MB more peak memory.
    /// <summary>Starts recording into <paramref name="stateFolder"/>, and compiling ahead from the record there. Call it first thing.</summary>
    public static void Start(string stateFolder, string record = DefaultRecord)
    {
        try
        {
            Directory.CreateDirectory(stateFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nowhere to keep the record: compile as the methods come.
            return;
        }
        ProfileOptimization.SetProfileRoot(stateFolder);
        ProfileOptimization.StartProfile(record);
    }
}
