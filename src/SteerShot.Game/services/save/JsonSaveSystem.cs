using System.Security.Cryptography;
using System.Text;
using SteerShot.Engine.Facades;
using SteerShot.Engine.Files;

/// <summary>
/// The save service: one shared <see cref="PlayerSaveData"/> for the whole run, kept in
/// "/Data.KZ" of the persistent data folder as Base64 of AES-128-CBC over the record's compact
/// JSON (<see cref="PlayerSaveDataJson"/>) in UTF-16LE. Besides every <see cref="Save"/> it is
/// asked for, it saves at the end of any frame in which the record changed, whichever screen
/// changed it, so what the player earns is on the disk at once and not only at the next save
/// point. A save file that cannot be read is moved aside, never overwritten, and the player
/// starts afresh; a save that cannot be written leaves the old file whole and the record in
/// memory, and the next save tries again.
/// </summary>
public class JsonSaveSystem : ISaveSystem, IDisposable
{
    public const string FileName = "Data.KZ";

    private static readonly UTF8Encoding FileEncoding = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string SECRET_KEY;
    private PlayerSaveData PlayerCacheData = null!;
    private readonly string SavePath;

    // A file we could not read and could not move aside either: saving would destroy it.
    private bool unreadableFileInPlace;

    // The record as the last save wrote it (or as it was read), to tell a change at the frame's end.
    private int savedScore, savedCoin;
    private long savedGem;
    private byte savedSelected;
    private readonly List<byte> savedProjectiles = new();

    private readonly Func<Exception, string> saveFailed;
    private readonly IDisposable frameCheck;

    public JsonSaveSystem()
    {
        SECRET_KEY = GameSettings.Current.SaveKey;
        SavePath = DataFolder() + "/" + FileName;
        saveFailed = e => $"Save to {SavePath} failed ({Reason(e)}); progress stays in memory and the next save tries again";
        Load();
        frameCheck = GameFiles.CheckEveryFrame(SaveIfChanged);
    }

    /// <summary>Where the save file lives; a failing read or write names it.</summary>
    public string FilePath => SavePath;

    public PlayerSaveData GetCacheData() => PlayerCacheData;

    public void Load()
    {
        if (!File.Exists(SavePath) && !Directory.Exists(SavePath))
        {
            StartNewPlayer();
            return;
        }
        try
        {
            PlayerCacheData = PlayerSaveDataJson.Read(AESEncryption.AESDecrypt(File.ReadAllText(SavePath, FileEncoding), SECRET_KEY));
            Remember();
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            unreadableFileInPlace = true;
            var movedTo = MoveAside(out var moveFailure);
            DevLog.Info(movedTo is not null
                ? $"Save file {SavePath} could not be read ({Reason(e)}); moved it to {movedTo} and started a new player's record"
                : $"Save file {SavePath} could not be read ({Reason(e)}) nor moved aside ({moveFailure}); playing on a new player's record without saving over it");
            StartNewPlayer();
        }
    }

    public void Save()
    {
        // Remembered even when this save cannot be made: the next change tries again, not every frame.
        Remember();
        if (unreadableFileInPlace && MoveAside(out var moveFailure) is null)
        {
            DevLog.Info($"Save to {SavePath} skipped: the unreadable file there still cannot be moved aside ({moveFailure}); progress stays in memory");
            return;
        }
        // The record is read here, on the main thread that changes it; the text is all the write
        // needs. PERF: encrypting it costs more than the rest of a save, so it is done with the
        // write, off the frame, and a save asked again before its turn is never encrypted.
        var json = PlayerSaveDataJson.Write(PlayerCacheData);
        var key = SECRET_KEY;
        // A crash, a full disk or a power cut leaves the previous save or this one, whole. Waiting
        // for the disk can take longer than a frame, so the write leaves the frame; quitting
        // waits for it.
        GameFiles.Replace(SavePath, () => FileEncoding.GetBytes(AESEncryption.AESEncrypt(json, key)), saveFailed);
    }

    /// <summary>Stops saving at the end of each frame in which the record changed; <see cref="Save"/> still writes it.</summary>
    public void Dispose()
    {
        frameCheck.Dispose();
        GC.SuppressFinalize(this);
    }

    // PERF: once a frame; four comparisons and a walk of the few owned projectiles, no allocation.
    private void SaveIfChanged()
    {
        if (Changed()) Save();
    }

    private bool Changed()
    {
        var data = PlayerCacheData;
        if (data.Score != savedScore || data.Coin != savedCoin || data.Gem != savedGem || data.SelectedProjectile != savedSelected) return true;
        var owned = data.Projectiles;
        if (owned.Count != savedProjectiles.Count) return true;
        for (var i = 0; i < owned.Count; i++)
            if (owned[i] != savedProjectiles[i]) return true;
        return false;
    }

    private void Remember()
    {
        var data = PlayerCacheData;
        (savedScore, savedCoin, savedGem, savedSelected) = (data.Score, data.Coin, data.Gem, data.SelectedProjectile);
        savedProjectiles.Clear();
        savedProjectiles.AddRange(data.Projectiles);
    }

    private void StartNewPlayer()
    {
        PlayerCacheData = new PlayerSaveData(0, 0, 0, (byte)ProjectileType.BaseArrow, new List<byte> { (byte)ProjectileType.BaseArrow });
        Save();
    }

    private string? MoveAside(out string failure)
    {
        var movedTo = UnreadableFile.MoveAside(SavePath, out failure);
        if (movedTo is not null) unreadableFileInPlace = false;
        return movedTo;
    }

    private static string DataFolder()
    {
        try
        {
            return Application.PersistentDataPath;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The folder cannot be made: the game still runs, and every save reports why it failed.
            var folder = Application.PersistentDataFolder;
            DevLog.Info($"Data folder {folder} cannot be made ({Reason(e)}); progress will not be saved");
            return folder;
        }
    }

    private static bool IsUnreadable(Exception e) =>
        e is IOException or UnauthorizedAccessException or FormatException or CryptographicException;

    private static string Reason(Exception e) => UnreadableFile.Reason(e);
}
