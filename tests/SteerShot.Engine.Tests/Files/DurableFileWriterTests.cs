using System.Text;
using SteerShot.Engine.Files;

namespace SteerShot.Engine.Tests.Files;

public sealed class DurableFileWriterTests : IDisposable
{
    private static readonly byte[] Old = Encoding.ASCII.GetBytes("the previous content, whole");
    private static readonly byte[] New = Encoding.ASCII.GetBytes("the new content, a little longer than the old one");

    private readonly string folder = Path.Combine(Path.GetTempPath(), "steershot-durable-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> log = new();

    public DurableFileWriterTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string Target => Path.Combine(folder, "file.dat");

    [Fact]
    public void The_new_bytes_reach_the_disk_before_the_rename_and_the_folder_after_it()
    {
        File.WriteAllBytes(Target, Old);
        var disk = new WatchedDisk();

        disk.Replace(Target, New, log.Add);

        Assert.Equal(WatchedDisk.AllSteps, disk.Steps.Select(s => s.Step));
        // The old content stays in place until the rename; the folder is flushed with the new one in place.
        Assert.Equal([Old, Old, Old, New], disk.Steps.Select(s => s.Target));
        Assert.Equal(New.Length, disk.FlushedLength);
        Assert.Equal(New, File.ReadAllBytes(Target));
        Assert.Equal([Target], Directory.GetFileSystemEntries(folder));
        Assert.Empty(log);
    }

    [Theory]
    [InlineData(WatchedDisk.WriteStep)]
    [InlineData(WatchedDisk.FlushFileStep)]
    [InlineData(WatchedDisk.RenameStep)]
    public void A_failing_step_before_the_rename_reaches_the_caller_and_leaves_the_old_file_alone(string failing)
    {
        File.WriteAllBytes(Target, Old);
        var disk = new WatchedDisk { FailAt = failing };

        var error = Assert.Throws<IOException>(() => disk.Replace(Target, New, log.Add));

        Assert.StartsWith(failing == WatchedDisk.WriteStep ? "No space" : failing, error.Message);
        Assert.Equal(failing, disk.Steps[^1].Step);
        Assert.Equal(Old, File.ReadAllBytes(Target));
        Assert.Equal([Target], Directory.GetFileSystemEntries(folder));
        Assert.Empty(log);
    }

    [Fact]
    public void A_folder_that_cannot_be_flushed_still_leaves_the_new_file_in_place_with_one_line_saying_so()
    {
        File.WriteAllBytes(Target, Old);
        var disk = new WatchedDisk { FailAt = WatchedDisk.FlushFolderStep };

        disk.Replace(Target, New, log.Add);

        Assert.Equal(New, File.ReadAllBytes(Target));
        var line = Assert.Single(log);
        Assert.Contains(Target, line);
        Assert.Contains("Input/output error", line);
    }

    [Fact]
    public void A_first_write_makes_the_file()
    {
        DurableFileWriter.Disk.Replace(Target, New, log.Add);

        Assert.Equal(New, File.ReadAllBytes(Target));
        Assert.Empty(log);
    }

    [Fact]
    public void The_system_flushes_a_real_folder_and_refuses_what_is_not_one()
    {
        if (OperatingSystem.IsWindows()) return; // nothing is flushed there
        FolderFlush.Flush(folder);
        File.WriteAllBytes(Target, Old);

        foreach (var notAFolder in new[] { Target, Path.Combine(folder, "missing") })
        {
            var error = Assert.Throws<IOException>(() => FolderFlush.Flush(notAFolder));
            Assert.Contains(notAFolder, error.Message);
        }
    }
}
