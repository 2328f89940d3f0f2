namespace SteerShot.Game.Tests;

/// <summary>The save service without a file: one shared record and a count of saves.</summary>
internal sealed class FakeSaveSystem : ISaveSystem
{
    public PlayerSaveData Data { get; } = new(0, 0, 0, 1, [1]);
    public int SaveCount { get; private set; }
    public void Save() => SaveCount++;
    public void Load() { }
    public PlayerSaveData GetCacheData() => Data;
}
