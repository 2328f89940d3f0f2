/*
 * Checks the save service against real files: the exact format, round trips, the one shared
 * record, and recovery when the file or its folder cannot be used. The service is given no path,
 * so each test's SaveFolder is set up before any service is built; it also offers the log and the
 * files moved aside. Making a second JsonSaveSystem plays the part of the next start of the game,
 * since construction reads the file, or writes a new player's if there is none.
 */
using System.Security.Cryptography;
using System.Text;

namespace SteerShot.Game.Tests;

public sealed class JsonSaveSystemTests : IDisposable
{
    /// <summary>
    /// Compared character for character, so the property order and the lack of spaces are part of
    /// the format.
    /// </summary>
    private const string NewPlayerJson = "{\"Score\":0,\"Coin\":0,\"Gem\":0,\"SelectedProjectile\":1,\"Projectiles\":[1]}";

    // A new player's file under the shipped key. Builds must keep reading what earlier ones wrote,
    // so this text may never change. Checked against an independent AES tool.
    private const string NewPlayerFile =
        "oX5143mZqO3LrlWfl+6YKx0xqDKqjNFPDySZg/ypYAwlit/QtqaLKBrZZOuXgiSXAyCnohFHMxHDs4BOg6N90MxDB7bx5mDwbpmU7Ddc3siR7QX99sZTTbNvryR5z6WUkbN9NRHhnZiRJfTZlxpm7ztlL51bCmLOMhGFHa5B70ZDF/weYS/LeAgI6l6p7cTy";

    private readonly SaveFolder save = new();

    public void Dispose() => save.Dispose();

    private static void AssertNewPlayer(PlayerSaveData data)
    {
        Assert.Equal((0, 0, 0L, (byte)1), (data.Score, data.Coin, data.Gem, data.SelectedProjectile));
        Assert.Equal([(byte)1], data.Projectiles);
    }

    [Fact]
    public void Without_a_file_construction_writes_a_new_players_record_at_once()
    {
        var service = new JsonSaveSystem();

        AssertNewPlayer(service.GetCacheData());
        var text = save.Text;
        // The sizes follow from the JSON: 69 characters are 138 bytes in UTF-16, padding fills
        // them up to 144, the next multiple of AES's 16-byte block, and Base64 turns each 3 bytes
        // into 4 characters, giving 192.
        Assert.Equal(192, text.Length);
        Assert.DoesNotContain('\n', text);
        var cipher = Convert.FromBase64String(text);
        Assert.Equal(144, cipher.Length);

        // Read back by hand, layer by layer, as the file format states it.
        var key = Encoding.UTF8.GetBytes(GameSettings.Current.SaveKey);
        using var aes = Aes.Create();
        aes.Key = key;
        // The key's bytes serve as the initialisation vector too, which has to be one block long,
        // so the save key must be 16 bytes in UTF-8.
        var plain = aes.DecryptCbc(cipher, key, PaddingMode.PKCS7);
        Assert.Equal(138, plain.Length);
        Assert.Equal(NewPlayerJson, Encoding.Unicode.GetString(plain));
        Assert.Equal(69, NewPlayerJson.Length);
        Assert.Empty(save.Log);
    }

    [Fact]
    public void A_new_players_file_is_the_same_text_every_build_has_written()
    {
        _ = new JsonSaveSystem();
        Assert.Equal(NewPlayerFile, save.Text);
        // Reading as text can swallow a byte-order mark, so the raw bytes are compared as well.
        Assert.Equal(Encoding.ASCII.GetBytes(NewPlayerFile), File.ReadAllBytes(save.SavePath));
    }

    [Fact]
    public void A_saved_record_reads_back_field_by_field()
    {
        // The values sit at the ends of their types where possible, and the list is out of order,
        // so a narrowed number or a sorted list would show.
        var first = new JsonSaveSystem();
        var data = first.GetCacheData();
        (data.Score, data.Coin, data.Gem, data.SelectedProjectile) = (int.MaxValue, 345, long.MinValue, 255);
        data.Projectiles.Clear();
        data.Projectiles.AddRange([1, 7, 3, 0, 255]);
        first.Save();

        var read = new JsonSaveSystem().GetCacheData();

        Assert.Equal((int.MaxValue, 345, long.MinValue, (byte)255), (read.Score, read.Coin, read.Gem, read.SelectedProjectile));
        Assert.Equal([(byte)1, 7, 3, 0, 255], read.Projectiles);
        Assert.Empty(save.Log);
    }

    [Fact]
    public void Every_caller_shares_one_record_and_Save_writes_changes_made_through_it()
    {
        var service = new JsonSaveSystem();
        var one = service.GetCacheData();
        Assert.Same(one, service.GetCacheData());

        one.Coin = 99;
        service.Save();

        Assert.Equal(99, new JsonSaveSystem().GetCacheData().Coin);
    }

    [Fact]
    public void Saving_twice_gives_byte_identical_files_and_leaves_no_temporary_file()
    {
        // Identical bytes are possible because the encryption adds nothing random: the same record
        // under the same key gives the same text.
        var service = new JsonSaveSystem();
        service.GetCacheData().Gem = 77;
        service.Save();
        var once = File.ReadAllBytes(save.SavePath);
        service.Save();

        Assert.Equal(once, File.ReadAllBytes(save.SavePath));
        Assert.Equal([save.SavePath], Directory.GetFileSystemEntries(save.Folder));
    }

    [Fact]
    public void The_constructor_keeps_the_list_it_is_given()
    {
        // Caller and record share one list, so a change made through either is seen by both.
        var owned = new List<byte> { 1 };
        Assert.Same(owned, new PlayerSaveData(0, 0, 0, 1, owned).Projectiles);
    }

    public static TheoryData<string, string> UnreadableTexts
    {
        get
        {
            // Theory data is static and gathered outside any test instance, so the key is read
            // from the shipped settings and not from the current ones.
            var key = ShippedSettings.Read().SaveKey;
            // Each row breaks a different layer. Twenty bytes are not a multiple of the 16-byte
            // block; the other key has a valid length, so it fails as a wrong key and not as a
            // malformed one; the repeated Score is correctly encrypted and is refused only as a
            // record.
            return new()
            {
                { "not Base64", "this is not base64!" },
                { "not whole blocks", Convert.ToBase64String(new byte[20]) },
                { "written under another key", AESEncryption.AESEncrypt(NewPlayerJson, "another16charkey") },
                // What the record's text may not be is the format's own to say; here, that it is moved aside too.
                { "not the record", AESEncryption.AESEncrypt("{\"Score\":0,\"Score\":1,\"Coin\":0,\"Gem\":0,\"SelectedProjectile\":1,\"Projectiles\":[1]}", key) },
                { "empty file", "" },
            };
        }
    }

    [Theory]
    [MemberData(nameof(UnreadableTexts))]
    public void An_unreadable_file_is_moved_aside_and_the_player_starts_afresh(string why, string content)
    {
        // Has to be in place before the service is built, because the constructor does the reading
        // and the moving aside.
        File.WriteAllText(save.SavePath, content);

        var service = new JsonSaveSystem();

        AssertNewPlayer(service.GetCacheData());
        Assert.Same(service.GetCacheData(), service.GetCacheData());
        var moved = Assert.Single(save.Unreadable());
        // The moved file keeps its content unchanged, so nothing the player had is lost by
        // starting afresh.
        Assert.Equal(content, File.ReadAllText(moved));
        Assert.True(save.Text.Length == 192, $"{why}: no new player's file in its place");
        var line = Assert.Single(save.Log);
        Assert.Contains(save.SavePath, line);
        Assert.Contains(moved, line);
    }

    [Fact]
    public void A_directory_where_the_file_should_be_is_moved_aside_with_its_content()
    {
        Directory.CreateDirectory(save.SavePath);
        File.WriteAllText(Path.Combine(save.SavePath, "inside.txt"), "kept");

        var service = new JsonSaveSystem();

        AssertNewPlayer(service.GetCacheData());
        var moved = Assert.Single(save.Unreadable());
        Assert.Equal("kept", File.ReadAllText(Path.Combine(moved, "inside.txt")));
        Assert.True(File.Exists(save.SavePath));
        Assert.Contains(moved, Assert.Single(save.Log));
    }

    [Fact]
    public void A_failed_write_is_logged_keeps_the_record_and_the_next_save_tries_again()
    {
        var service = new JsonSaveSystem();
        service.GetCacheData().Score = 8;
        // The folder becomes a plain file: nothing can be written under it, even by root.
        Directory.Delete(save.Folder, recursive: true);
        File.WriteAllText(save.Folder, "in the way");

        // Save must return normally here: the failure shows only in the log, and the record stays
        // in memory for the later call to write.
        service.Save();

        var line = Assert.Single(save.Log);
        Assert.Contains(save.SavePath, line);
        Assert.Equal(8, service.GetCacheData().Score);

        File.Delete(save.Folder);
        Directory.CreateDirectory(save.Folder);
        service.Save();
        Assert.Equal(8, new JsonSaveSystem().GetCacheData().Score);
    }

    [Fact]
    public void A_link_left_at_the_old_temporary_name_never_takes_the_save_to_the_file_it_points_to()
    {
        var elsewhere = Directory.CreateTempSubdirectory("steershot-not-ours-").FullName;
        try
        {
            var victim = Path.Combine(elsewhere, "notes.txt");
            File.WriteAllText(victim, "not the game's");
            var service = new JsonSaveSystem();
            // A writer that opened this fixed name would follow the link and overwrite the file in
            // the other folder.
            File.CreateSymbolicLink(save.SavePath + ".tmp", victim);
            service.GetCacheData().Coin = 1234;

            service.Save();

            Assert.Equal("not the game's", File.ReadAllText(victim));
            // Shows that the save is a file of its own, and not the link renamed into place.
            Assert.Null(new FileInfo(save.SavePath).LinkTarget);
            // The link has gone too, so a save also clears what was left at that name.
            Assert.Equal([save.SavePath], Directory.GetFileSystemEntries(save.Folder));
            Assert.Equal(1234, new JsonSaveSystem().GetCacheData().Coin);
            Assert.Empty(save.Log);
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_still_gives_a_new_players_record()
    {
        // Done before the service is built, so that both making the folder and the first write
        // fail inside the constructor, which must still return a usable service.
        Directory.Delete(save.Folder, recursive: true);
        File.WriteAllText(save.Folder, "in the way");

        var service = new JsonSaveSystem();

        AssertNewPlayer(service.GetCacheData());
        Assert.Equal(2, save.Log.Count); // the folder, then the failed first write
    }
}
