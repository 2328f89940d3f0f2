using System.Text.Json;

namespace SteerShot.Engine;

/// <summary>
/// Integer preferences, written through to a small JSON file at every change so that a value
/// set just before the application ends is there at the next launch.
/// </summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, int> values;
    private readonly DurableFileWriter files;
    private readonly Action<string> log;

    internal PreferenceStore(string folder, DurableFileWriter files, Action<string> log)
    {
        this.files = files;
        this.log = log;
        FilePath = Path.Combine(folder, "preferences.json");
        values = Read(FilePath, log);
    }

    public string FilePath { get; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        values[key] = value;
        Write();
    }

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Write();
    }

    private void Write()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            files.Replace(FilePath, JsonSerializer.SerializeToUtf8Bytes(values), log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Preferences are a convenience: a read-only disk must not stop the game.
            log($"Could not write preferences to {FilePath}: {e.Message}");
        }
    }

    private static Dictionary<string, int> Read(string path, Action<string> log)
    {
        if (!File.Exists(path)) return new Dictionary<string, int>();
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(path)) ?? new Dictionary<string, int>();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log($"Could not read preferences from {path}, starting from defaults: {e.Message}");
            return new Dictionary<string, int>();
        }
    }
}
