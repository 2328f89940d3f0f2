/// <summary>The player's progress and its save file; the game's service also saves at the end of every frame that changed the record.</summary>
public interface ISaveSystem
{
    /// <summary>Writes the shared record to the save file, replacing its whole content.</summary>
    void Save();

    /// <summary>Reads the save file into a new shared record, or starts and writes a new player's record.</summary>
    void Load();

    /// <summary>The one shared record itself, never a copy.</summary>
    PlayerSaveData GetCacheData();
}
