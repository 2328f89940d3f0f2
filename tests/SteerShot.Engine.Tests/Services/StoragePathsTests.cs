/*
 * Checks where StoragePaths puts its three folders, depending on the XDG variables. The variables
 * belong to the whole process, so the test saves them, sets its own, and restores them in a
 * finally block.
 */
using SteerShot.Engine.Services;

namespace SteerShot.Engine.Tests.Services;

public class StoragePathsTests
{
    private static readonly string[] Variables = ["XDG_DATA_HOME", "XDG_CONFIG_HOME", "XDG_STATE_HOME"];

    [Theory]
    [InlineData("/srv/xdg", "/srv/xdg")]
    [InlineData("relative/xdg", null)]
    [InlineData("", null)]
    public void Each_folder_follows_its_absolute_xdg_variable_and_otherwise_the_home_folder(string value, string? root)
    {
        var saved = Variables.Select(Environment.GetEnvironmentVariable).ToArray();
        try
        {
            // Each variable gets its own path, such as /srv/xdg/XDG_DATA_HOME, so mixed-up folders
            // would show. Null removes the variable.
            foreach (var variable in Variables) Environment.SetEnvironmentVariable(variable, value.Length == 0 ? null : $"{value}/{variable}");
            var paths = new StoragePaths();

            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            // A null root stands for a value that is ignored, relative or unset, and so expects
            // the folder under home.
            string Expected(string variable, string fallback) =>
                root is null ? Path.Combine(home, fallback, "steershot") : $"{root}/{variable}/steershot";
            Assert.Equal(
                (Expected("XDG_DATA_HOME", ".local/share"), Expected("XDG_CONFIG_HOME", ".config"), Expected("XDG_STATE_HOME", ".local/state")),
                (paths.DataFolder, paths.ConfigFolder, paths.StateFolder));
        }
        finally
        {
            for (var i = 0; i < Variables.Length; i++) Environment.SetEnvironmentVariable(Variables[i], saved[i]);
        }
    }
}
