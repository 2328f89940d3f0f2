namespace SteerShot.Engine;

/// <summary>Frame time of the running game.</summary>
public static class Time
{
    public static float DeltaTime => Runtime.Current.Time.DeltaTime;
    public static double Elapsed => Runtime.Current.Time.Elapsed;
    public static long FrameCount => Runtime.Current.Time.FrameCount;

    public static int TargetFrameRate
    {
        get => Runtime.Current.Time.TargetFrameRate;
        set => Runtime.Current.Time.TargetFrameRate = value;
    }
}

/// <summary>The running game's screen in whole pixels.</summary>
public static class Screen
{
    public static int Width => Runtime.Current.Screen.Width;
    public static int Height => Runtime.Current.Screen.Height;
}

/// <summary>The development log and debug lines of the running game.</summary>
public static class DevLog
{
    public static void Info(object? message) => Runtime.Current.Log.Info(message);

    public static void DrawLine(System.Numerics.Vector3 start, System.Numerics.Vector3 end, Color color, float duration) =>
        Runtime.Current.Log.DrawLine(start, end, color, duration);
}

/// <summary>The running game's one random source.</summary>
public static class GameRandom
{
    public static int Range(int min, int maxExclusive) => Runtime.Current.Random.Range(min, maxExclusive);
    public static float Range(float min, float max) => Runtime.Current.Random.Range(min, max);
}

/// <summary>The running game's integer preferences.</summary>
public static class Preferences
{
    public static bool HasKey(string key) => Runtime.Current.Preferences.HasKey(key);
    public static int GetInt(string key, int defaultValue = 0) => Runtime.Current.Preferences.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => Runtime.Current.Preferences.SetInt(key, value);
}

/// <summary>Scene loads and quitting of the running game.</summary>
public static class Application
{
    public static void LoadScene(int index) => Runtime.Current.Scenes.LoadScene(index);
    public static void Quit() => Runtime.Current.Quit();
    public static Scene ActiveScene => Runtime.Current.Scenes.ActiveScene;

    /// <summary>The per-user persistent data folder (made if missing), without a trailing separator.</summary>
    public static string PersistentDataPath => Runtime.Current.Paths.EnsureDataFolder();

    public static string Platform => Runtime.Current.Options.Platform;
}
