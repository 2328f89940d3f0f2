using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using SteerShot.Engine.Facades;
using SteerShot.Engine.Files;

/// <summary>
/// The save service: one shared <see cref="PlayerSaveData"/> for the whole run, kept in
/// "/Data.KZ" of the persistent data folder as Base64 of AES-128-CBC over the record's compact
/// JSON in UTF-16LE. Besides every <see cref="Save"/> it is asked for, it saves at the end of
/// any frame in which the record changed, whichever screen changed it, so what the player earns
/// is on the disk at once and not only at the next save point. A save file that cannot be read
/// is moved aside, never overwritten, and the player starts afresh; a save that cannot be
/// written leaves the old file whole and the record in memory, and the next save tries again.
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
            PlayerCacheData = FromJson(AESEncryption.AESDecrypt(File.ReadAllText(SavePath, FileEncoding), SECRET_KEY));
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
        var json = ToJson(PlayerCacheData);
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

    /// <summary>The record as compact JSON, members in field order, numbers in plain decimal.</summary>
    internal static string ToJson(PlayerSaveData data)
    {
        var json = new StringBuilder(96);
        var invariant = CultureInfo.InvariantCulture;
        json.Append("{\"Score\":").Append(data.Score.ToString(invariant))
            .Append(",\"Coin\":").Append(data.Coin.ToString(invariant))
            .Append(",\"Gem\":").Append(data.Gem.ToString(invariant))
            .Append(",\"SelectedProjectile\":").Append(data.SelectedProjectile.ToString(invariant))
            .Append(",\"Projectiles\":[");
        for (var i = 0; i < data.Projectiles.Count; i++)
        {
            if (i > 0) json.Append(',');
            json.Append(data.Projectiles[i].ToString(invariant));
        }
        return json.Append("]}").ToString();
    }

    /// <summary>
    /// Reads the five members by name into a new record. Each must appear once, as a whole number
    /// in its field's range; unknown members are skipped. Anything else fails with <see cref="FormatException"/>.
    /// </summary>
    internal static PlayerSaveData FromJson(string json)
    {
        try
        {
            return ParseRecord(Encoding.UTF8.GetBytes(json));
        }
        catch (JsonException e)
        {
            throw new FormatException("The save text is not JSON: " + e.Message, e);
        }
    }

    private static PlayerSaveData ParseRecord(byte[] utf8)
    {
        var reader = new Utf8JsonReader(utf8);
        Expect(reader.Read() && reader.TokenType == JsonTokenType.StartObject, "the save text is not one JSON object");
        int? score = null, coin = null;
        long? gem = null;
        byte? selected = null;
        List<byte>? projectiles = null;
        while (true)
        {
            Expect(reader.Read(), "the object is not closed");
            if (reader.TokenType == JsonTokenType.EndObject) break;
            var name = NameOf(ref reader);
            Expect(reader.Read(), "a member has no value");
            switch (name)
            {
                case nameof(PlayerSaveData.Score): Once(score, name); score = Number(ref reader, name, static (ref Utf8JsonReader r, out int v) => r.TryGetInt32(out v)); break;
                case nameof(PlayerSaveData.Coin): Once(coin, name); coin = Number(ref reader, name, static (ref Utf8JsonReader r, out int v) => r.TryGetInt32(out v)); break;
                case nameof(PlayerSaveData.Gem): Once(gem, name); gem = Number(ref reader, name, static (ref Utf8JsonReader r, out long v) => r.TryGetInt64(out v)); break;
                case nameof(PlayerSaveData.SelectedProjectile): Once(selected, name); selected = Number(ref reader, name, static (ref Utf8JsonReader r, out byte v) => r.TryGetByte(out v)); break;
                case nameof(PlayerSaveData.Projectiles):
                    Expect(projectiles is null, "member Projectiles appears twice");
                    Expect(reader.TokenType == JsonTokenType.StartArray, "member Projectiles is not a list");
                    projectiles = new List<byte>();
                    while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                        projectiles.Add(Number(ref reader, name, static (ref Utf8JsonReader r, out byte v) => r.TryGetByte(out v)));
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }
        Expect(!reader.Read(), "text follows the record");
        Expect(score.HasValue && coin.HasValue && gem.HasValue && selected.HasValue && projectiles is not null,
            "a member of the record is missing");
        return new PlayerSaveData(score!.Value, coin!.Value, gem!.Value, selected!.Value, projectiles!);
    }

    /// <summary>The member's name; a \u escape of half a character makes it no valid text, and no member of the record.</summary>
    private static string NameOf(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString()!;
        }
        catch (InvalidOperationException e)
        {
            throw new FormatException("The save text is not the player's record: a member's name is not valid text", e);
        }
    }

    private delegate bool NumberReader<T>(ref Utf8JsonReader reader, out T value);

    private static T Number<T>(ref Utf8JsonReader reader, string member, NumberReader<T> read)
    {
        var value = default(T);
        Expect(reader.TokenType == JsonTokenType.Number && read(ref reader, out value),
            $"member {member} is not a whole number in the range of {typeof(T).Name}");
        return value!;
    }

    private static void Once<T>(T? seen, string member) where T : struct => Expect(!seen.HasValue, $"member {member} appears twice");

    private static void Expect(bool condition, string problem)
    {
        if (!condition) throw new FormatException("The save text is not the player's record: " + problem);
    }
}
