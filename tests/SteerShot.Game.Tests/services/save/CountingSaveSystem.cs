namespace SteerShot.Game.Tests;

/// <summary>The game's save service, counting how often the record is written.</summary>
internal sealed class CountingSaveSystem : ISaveSystem, IDisposable
{
    private readonly JsonSaveSystem inner = new();

    public int Saves { get; private set; }
    public string FilePath => inner.FilePath;

    public void Save()
    {
        Saves++;
        inner.Save();
    }

    public void Load() => inner.Load();
    public PlayerSaveData GetCacheData() => inner.GetCacheData();
    public void Dispose() => inner.Dispose();
}
