using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using SteerShot.Engine.Files;
using SteerShot.Engine.Tests;
using Tavrin.Utilities;

namespace SteerShot.Game.Tests;

/// <summary>
/// A save file damaged at any of its layers either still reads, as exactly what it says, or is
/// kept aside whole while the player starts afresh on a save that reads; never does reading it
/// stop the game.
/// </summary>
public sealed class DamagedSaveTests : IDisposable
{
    private readonly SaveFolder save = new(new UnflushedDisk());

    public void Dispose() => save.Dispose();

    /// <summary>Where the damage is done: to the record's JSON, to the plaintext's bytes, to the file's bytes.</summary>
    public enum Layer { Json, Plaintext, File }

    private static readonly PlayerSaveData Record = new(1234, 56, 7_000_000_000, 3, [1, 3, 5]);

    [Theory]
    [InlineData(Layer.Json, 11u)]
    [InlineData(Layer.Plaintext, 12u)]
    [InlineData(Layer.File, 13u)]
    public void A_damaged_save_reads_as_what_it_says_or_is_kept_aside_for_a_new_players(Layer layer, uint seeds)
    {
        var key = GameSettings.Current.SaveKey;
        var json = PlayerSaveDataJson.Write(Record);
        // The text layers are encrypted after the damage, with the right key, so the damage reaches the parser.
        Func<byte[], byte[]> file = layer switch
        {
            Layer.Json => damaged => Encrypted(Encoding.Unicode.GetBytes(Encoding.UTF8.GetString(damaged)), key),
            Layer.Plaintext => damaged => Encrypted(damaged, key),
            _ => damaged => damaged,
        };
        var copies = layer switch
        {
            Layer.Json => DamagedFiles.Json(Encoding.UTF8.GetBytes(json)),
            Layer.Plaintext => DamagedFiles.Bytes(Encoding.Unicode.GetBytes(json)),
            _ => DamagedFiles.Bytes(Encrypted(Encoding.Unicode.GetBytes(json), key)),
        };

        DamagedFiles.Check(copies, copy =>
        {
            foreach (var entry in Directory.GetFileSystemEntries(save.Folder)) File.Delete(entry);
            var bytes = file(copy.Bytes);
            File.WriteAllBytes(save.SavePath, bytes);
            var logged = save.Log.Count;

            var read = new JsonSaveSystem().GetCacheData();

            if (save.Unreadable() is [var aside])
            {
                Assert.Equal(bytes, File.ReadAllBytes(aside));
                AssertNewPlayer(read);
                Assert.Equal(logged + 1, save.Log.Count);
                AssertNewPlayer(new JsonSaveSystem().GetCacheData());
                Assert.Single(save.Unreadable());
            }
            else
            {
                Assert.Empty(save.Unreadable());
                Assert.Equal(bytes, File.ReadAllBytes(save.SavePath));
                Assert.Equal(logged, save.Log.Count);
                AssertAsTheFileSays(bytes, key, read);
            }
        }, count: 250, stream: seeds);
    }

    /// <summary>The real disk without waiting for it: these saves need not survive a power cut, and hundreds are made.</summary>
    private sealed class UnflushedDisk : DurableFileWriter
    {
        protected override void FlushFile(FileStream stream) { }

        protected override void FlushFolder(string folder) { }
    }

    private static byte[] Encrypted(byte[] plaintext, string key) => Encoding.ASCII.GetBytes(AesTextCipher.EncryptToBase64(plaintext, key));

    private static void AssertNewPlayer(PlayerSaveData data)
    {
        Assert.Equal((0, 0, 0L, (byte)1), (data.Score, data.Coin, data.Gem, data.SelectedProjectile));
        Assert.Equal([(byte)1], data.Projectiles);
    }

    /// <summary>The file taken apart by hand, layer by layer, and read by a JSON reader: it says what was read.</summary>
    private static void AssertAsTheFileSays(byte[] file, string key, PlayerSaveData read)
    {
        // As the game reads text: UTF-8 unless a byte-order mark says otherwise.
        using var text = new StreamReader(new MemoryStream(file), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        var keyBytes = Encoding.UTF8.GetBytes(key);
        using var aes = Aes.Create();
        aes.Key = keyBytes;
        var plaintext = aes.DecryptCbc(Convert.FromBase64String(text.ReadToEnd()), keyBytes, PaddingMode.PKCS7);
        using var document = JsonDocument.Parse(Encoding.Unicode.GetString(plaintext));
        var record = document.RootElement;
        Assert.Equal(
            (record.GetProperty("Score").GetInt32(), record.GetProperty("Coin").GetInt32(), record.GetProperty("Gem").GetInt64(), record.GetProperty("SelectedProjectile").GetByte()),
            (read.Score, read.Coin, read.Gem, read.SelectedProjectile));
        Assert.Equal(record.GetProperty("Projectiles").EnumerateArray().Select(e => e.GetByte()), read.Projectiles);
    }
}
