using System.Runtime.CompilerServices;

namespace SteerShot.Desktop.Tests;

/// <summary>
/// Points every window test's save file and preferences at a private folder before any test
/// runs, so no test reads or writes the real player's progress.
/// </summary>
internal static class PrivateUserFolders
{
    [ModuleInitializer]
    internal static void Redirect()
    {
        var root = Path.Combine(Path.GetTempPath(), "steershot-window-tests-" + Environment.ProcessId);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", Path.Combine(root, "data"));
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", Path.Combine(root, "config"));
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { }
        };
    }
}
