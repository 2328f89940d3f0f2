namespace SteerShot.Engine;

/// <summary>
/// Where the game keeps per-user files. Defaults follow the XDG folders; a host (or a test)
/// can point both elsewhere so nothing touches a real home folder.
/// </summary>
public sealed class StoragePaths
{
    public const string AppFolder = "steershot";

    public StoragePaths(string? dataFolder = null, string? configFolder = null)
    {
        DataFolder = Trim(dataFolder ?? Path.Combine(XdgHome("XDG_DATA_HOME", ".local/share"), AppFolder));
        ConfigFolder = Trim(configFolder ?? Path.Combine(XdgHome("XDG_CONFIG_HOME", ".config"), AppFolder));
    }

    /// <summary>The per-user persistent data folder, without a trailing separator.</summary>
    public string DataFolder { get; }

    public string ConfigFolder { get; }

    internal string EnsureDataFolder()
    {
        Directory.CreateDirectory(DataFolder);
        return DataFolder;
    }

    private static string XdgHome(string variable, string fallback)
    {
        var value = Environment.GetEnvironmentVariable(variable);
        if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value)) return value;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(string.IsNullOrEmpty(home) ? Path.GetTempPath() : home, fallback);
    }

    private static string Trim(string path) => path.Length > 1 ? path.TrimEnd('/', '\\') : path;
}
