namespace SteerShot.Game.Tests;

/// <summary>The settings the game ships with: the copy of its settings file that the build puts beside the tests.</summary>
internal static class ShippedSettings
{
    public static string FilePath { get; } = Path.Combine(AppContext.BaseDirectory, GameSettings.FileName);

    /// <summary>Reads them as the game does, with the given variables (none unless given) over them.</summary>
    public static GameSettings Read(Func<string, string?>? environment = null) => GameSettings.Load(FilePath, environment ?? (_ => null));

    /// <summary>Makes them the run's settings.</summary>
    public static GameSettings Use(Func<string, string?>? environment = null) => GameSettings.Current = Read(environment);
}
