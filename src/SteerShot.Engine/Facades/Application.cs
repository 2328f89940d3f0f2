using SteerShot.Engine.Core;

namespace SteerShot.Engine.Facades;

/// <summary>Scene loads and quitting of the running game.</summary>
public static class Application
{
    public static void LoadScene(int index) => Runtime.Current.Scenes.LoadScene(index);
    public static void Quit() => Runtime.Current.Quit();

    /// <summary>The per-user persistent data folder (made if missing), without a trailing separator.</summary>
    public static string PersistentDataPath => Runtime.Current.Paths.EnsureDataFolder();

    /// <summary>Where the per-user persistent data folder is, whether or not it exists or can be made.</summary>
    public static string PersistentDataFolder => Runtime.Current.Paths.DataFolder;

    public static string Platform => Runtime.Current.Options.Platform;
}
