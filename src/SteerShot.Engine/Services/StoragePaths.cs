namespace SteerShot.Engine.Services;

/// <summary>
/// Where the game keeps per-user files. Defaults follow the XDG folders; a host (or a test)
/// can point each elsewhere so nothing touches a real home folder.
/// </summary>
public sealed class StoragePaths
{
    public const string AppFolder = "steershot";

    public StoragePaths(string? dataFolder = null, string? configFolder = null, string? stateFolder = null)
    {
        DataFolder = Trim(dataFolder ?? Resolve("XDG_DATA_HOME", ".local/share", Environment.GetEnvironmentVariable));
        ConfigFolder = Trim(configFolder ?? Resolve("XDG_CONFIG_HOME", ".config", Environment.GetEnvironmentVariable));
        StateFolder = Trim(stateFolder ?? Resolve("XDG_STATE_HOME", ".local/state", Environment.GetEnvironmentVariable));
    }

    /// <summary>The per-user persistent data folder, without a trailing separator.</summary>
    public string DataFolder { get; }

    public string ConfigFolder { get; }

    /// <summary>Where the development log is kept: it is worth keeping between runs, but it is not the player's data.</summary>
    public string StateFolder { get; }

    internal string EnsureDataFolder()
    {
        Directory.CreateDirectory(DataFolder);
        return DataFolder;
    }

    /// <summary>
    /// The game's folder under an XDG base folder. A relative value is ignored, as the XDG rules
    /// ask: it would move with the working folder, so each launch from elsewhere would start afresh.
    /// </summary>
    private static string Resolve(string variable, string fallback, Func<string, string?> environment)
    {
        var value = environment(variable);
        if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value)) return Path.Combine(value, AppFolder);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(string.IsNullOrEmpty(home) ? Path.GetTempPath() : home, fallback, AppFolder);
    }

    private static string Trim(string path) => path.Length > 1 ? path.TrimEnd('/', '\\') : path;
}
