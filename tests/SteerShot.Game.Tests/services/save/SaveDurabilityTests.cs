/*
 * Checks that saving survives failing disk steps and a quit during a slow write. The constructor
 * starts a host over a WatchedDisk before any test builds a JsonSaveSystem; the disk records its
 * steps and fails at a chosen one. Building a second JsonSaveSystem stands for the next start,
 * since it shows what the file holds and not what the first one caches.
 */
using SteerShot.Engine.Input;
using SteerShot.Engine.Services;
using SteerShot.Engine.Tests.Files;

namespace SteerShot.Game.Tests;

/// <summary>A save that a broken disk or a power cut interrupts leaves a save the next start can read.</summary>
public sealed class SaveDurabilityTests : IDisposable
{
    private readonly WatchedDisk disk = new();
    private readonly SaveFolder save;

    public SaveDurabilityTests() => save = new SaveFolder(disk);

    public void Dispose() => save.Dispose();

    [Fact]
    public void Every_save_reaches_the_disk_before_it_replaces_the_last_one()
    {
        var service = new JsonSaveSystem(); // the new player's record is written at once
        service.GetCacheData().Coin = 7;
        service.Save();

        // Two full rounds of steps: one from the constructor, one from Save.
        Assert.Equal([.. WatchedDisk.AllSteps, .. WatchedDisk.AllSteps], disk.Steps.Select(s => s.Step));
        Assert.Equal(new FileInfo(save.SavePath).Length, disk.FlushedLength);
        Assert.Equal(7, new JsonSaveSystem().GetCacheData().Coin);
    }

    /// <summary>
    /// A failure up to the rename leaves the old file with 50 coins; the folder flush comes after
    /// the rename, so the new 1234 is already in place.
    /// </summary>
    [Theory]
    [InlineData(WatchedDisk.WriteStep, 50, "failed")]
    [InlineData(WatchedDisk.FlushFileStep, 50, "failed")]
    [InlineData(WatchedDisk.RenameStep, 50, "failed")]
    [InlineData(WatchedDisk.FlushFolderStep, 1234, "could not be flushed")]
    public void A_failing_step_leaves_a_whole_save_that_the_next_start_reads(string failing, int coinsNextStart, string said)
    {
        var service = new JsonSaveSystem();
        service.GetCacheData().Coin = 50;
        service.Save();
        service.GetCacheData().Coin = 1234;
        disk.FailAt = failing;

        service.Save();

        Assert.Contains(said, Assert.Single(save.Log));
        Assert.Contains(save.SavePath, save.Log[0]);
        // The save is the folder's only entry, so no temporary file stays behind.
        Assert.Equal([save.SavePath], Directory.GetFileSystemEntries(save.Folder));
        Assert.Equal(1234, service.GetCacheData().Coin);
        disk.FailAt = null;
        Assert.Equal(coinsNextStart, new JsonSaveSystem().GetCacheData().Coin);
        Assert.Empty(save.Unreadable());

        service.Save(); // the next save tries again
        Assert.Equal(1234, new JsonSaveSystem().GetCacheData().Coin);
    }

    [Fact]
    public void Quitting_on_a_slow_disk_ends_only_once_the_last_save_is_on_it()
    {
        var slow = new WatchedDisk();
        using var rig = new LobbyRig(paths: new StoragePaths(save.Folder, Path.Combine(save.Folder, "config")), files: slow, writesInBackground: true);
        rig.Save.Coin = 4321;
        slow.Hold();
        // Released from a timer thread, because the quitting Step is expected to block on the held
        // write and a release placed after it would not be reached.
        using var release = new Timer(_ => slow.Release(), null, dueTime: 200, period: Timeout.Infinite);

        rig.Host.Devices.Press(Key.Escape);
        rig.Host.Step();

        Assert.True(rig.Runtime.HasQuit);
        var text = AESEncryption.AESDecrypt(File.ReadAllText(save.SavePath), GameSettings.Current.SaveKey);
        Assert.Equal(4321, PlayerSaveDataJson.Read(text).Coin);
    }
}
