/*
 * Checks that replacing a file leaves either the whole old content or the whole new one, and never
 * follows something planted at a temporary name. Most tests put old content at Target, call
 * Replace and then look at the target, the folder listing and the log. WatchedDisk records the
 * steps and can fail at a chosen one, NamedDisk records the temporary names used, and
 * DurableFileWriter.Disk is the real writer. Each test works in a folder of its own, removed in
 * Dispose.
 */
using System.Text;
using SteerShot.Engine.Files;

namespace SteerShot.Engine.Tests.Files;

public sealed class DurableFileWriterTests : IDisposable
{
    /// <summary>
    /// The two contents differ in length as well as in text, so a mix of both or a cut copy cannot
    /// pass for either.
    /// </summary>
    private static readonly byte[] Old = Encoding.ASCII.GetBytes("the previous content, whole");
    private static readonly byte[] New = Encoding.ASCII.GetBytes("the new content, a little longer than the old one");

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the random name gives each test
    /// its own folder.
    /// </summary>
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

        // The steps are write, flush the file, rename, flush the folder. Renaming before the file
        // is flushed could leave the new name pointing at missing data after a power cut.
        Assert.Equal(WatchedDisk.AllSteps, disk.Steps.Select(s => s.Step));
        // The old content stays in place until the rename; the folder is flushed with the new one in place.
        Assert.Equal([Old, Old, Old, New], disk.Steps.Select(s => s.Target));
        Assert.Equal(New.Length, disk.FlushedLength);
        Assert.Equal(New, File.ReadAllBytes(Target));
        // Nothing else is left in the folder, so the temporary file has gone with the rename.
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

        // The simulated write failure has a message of its own; the other failures start with the
        // name of their step.
        Assert.StartsWith(failing == WatchedDisk.WriteStep ? "No space" : failing, error.Message);
        // The failing step is the last one recorded, so no later step was tried.
        Assert.Equal(failing, disk.Steps[^1].Step);
        Assert.Equal(Old, File.ReadAllBytes(Target));
        // The temporary file is cleaned up on failure too.
        Assert.Equal([Target], Directory.GetFileSystemEntries(folder));
        Assert.Empty(log);
    }

    [Fact]
    public void A_folder_that_cannot_be_flushed_still_leaves_the_new_file_in_place_with_one_line_saying_so()
    {
        File.WriteAllBytes(Target, Old);
        var disk = new WatchedDisk { FailAt = WatchedDisk.FlushFolderStep };

        // Does not throw: the rename has already happened, so the caller has its new file and the
        // failure goes to the log instead.
        disk.Replace(Target, New, log.Add);

        Assert.Equal(New, File.ReadAllBytes(Target));
        var line = Assert.Single(log);
        Assert.Contains(Target, line);
        Assert.Contains("Input/output error", line);
    }

    [Fact]
    public void A_first_write_makes_the_file()
    {
        // There is no old file here, so Replace must not depend on one being present.
        DurableFileWriter.Disk.Replace(Target, New, log.Add);

        Assert.Equal(New, File.ReadAllBytes(Target));
        Assert.Empty(log);
    }

    /// <summary>What a crash or another hand may have left where the writer puts its temporary file.</summary>
    public enum Planted { LinkToAFile, LinkToNothing, LinkToAFolder, StaleFile, StaleFolder }

    /// <summary>Where it sits: the name every earlier build wrote to, or the one this writer's last write used.</summary>
    public enum At { OldTemporaryName, LastTemporaryName }

    /// <summary>
    /// Pairs each kind of leftover with each place, 2 times 5, giving ten cases.
    /// </summary>
    public static TheoryData<Planted, At> Leftovers()
    {
        var cases = new TheoryData<Planted, At>();
        foreach (var at in Enum.GetValues<At>())
            foreach (var planted in Enum.GetValues<Planted>()) cases.Add(planted, at);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Leftovers))]
    public void A_leftover_at_a_temporary_name_is_never_written_through_and_the_file_stays_a_plain_file(Planted planted, At at)
    {
        // Outside the writer's folder, so anything written or removed through a link shows up
        // here.
        var elsewhere = Directory.CreateTempSubdirectory("steershot-not-ours-").FullName;
        try
        {
            var victim = Path.Combine(elsewhere, "someone-elses.txt");
            File.WriteAllBytes(victim, Old);
            var names = new NamedDisk();
            // A first write is needed to learn a temporary name this writer really uses; it also
            // puts the old content at Target.
            names.Replace(Target, Old, log.Add);
            var leftover = at == At.OldTemporaryName ? Target + ".tmp" : names.Temporaries[^1];
            switch (planted)
            {
                case Planted.LinkToAFile: File.CreateSymbolicLink(leftover, victim); break;
                case Planted.LinkToNothing: File.CreateSymbolicLink(leftover, Path.Combine(elsewhere, "missing")); break;
                case Planted.LinkToAFolder: Directory.CreateSymbolicLink(leftover, elsewhere); break;
                // Five bytes of the old content, like a write that was cut off.
                case Planted.StaleFile: File.WriteAllBytes(leftover, Old[..5]); break;
                case Planted.StaleFolder: Directory.CreateDirectory(leftover); break;
            }

            names.Replace(Target, New, log.Add);

            Assert.Equal(New, File.ReadAllBytes(Target));
            // Renaming a planted link over the target would turn the target itself into a link,
            // which this rules out.
            Assert.Null(new FileInfo(Target).LinkTarget);
            Assert.Equal(Old, File.ReadAllBytes(victim));
            // For the link to nothing, writing through it would have created "missing" here.
            Assert.Equal(["someone-elses.txt"], Directory.GetFileSystemEntries(elsewhere).Select(Path.GetFileName));
            // Two writes by one writer use different names, so a leftover at the last name does
            // not stand in the way of the next.
            Assert.NotEqual(names.Temporaries[0], names.Temporaries[1]);
            // A leftover file or link is gone; a folder is left alone, as it may hold anything.
            Assert.Equal(planted == Planted.StaleFolder ? [Target, leftover] : [Target], Entries());
            Assert.Empty(log);
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    [Fact]
    public void Temporary_files_left_by_a_crash_are_removed_by_the_next_write()
    {
        File.WriteAllBytes(Target, Old);
        File.WriteAllBytes(Target + ".tmp", Old[..3]);
        // Covers the other form of temporary name, where a dash and further characters follow
        // ".tmp".
        File.WriteAllBytes(Target + ".tmp-0123456789abcdef", Old[..4]);
        // Also ends in ".tmp" but belongs to another file, so the clean-up must go by the target's
        // full name and not by the ending alone.
        var other = Path.Combine(folder, "other.dat.tmp");
        File.WriteAllBytes(other, Old);

        DurableFileWriter.Disk.Replace(Target, New, log.Add);

        Assert.Equal([Target, other], Entries());
        Assert.Equal(New, File.ReadAllBytes(Target));
    }

    /// <summary>What the folder holds, in an order that does not depend on the file system.</summary>
    private SortedSet<string> Entries() => new(Directory.GetFileSystemEntries(folder), StringComparer.Ordinal);

    /// <summary>The real disk, noting the temporary file each write went through.</summary>
    private sealed class NamedDisk : DurableFileWriter
    {
        public List<string> Temporaries { get; } = new();

        /// <summary>
        /// Notes the name and then lets the base class write, so the behaviour under test stays
        /// that of the real writer.
        /// </summary>
        protected override void Write(FileStream stream, ReadOnlySpan<byte> content)
        {
            Temporaries.Add(stream.Name);
            base.Write(stream, content);
        }
    }

    [Fact]
    public void The_system_flushes_a_real_folder_and_refuses_what_is_not_one()
    {
        if (OperatingSystem.IsWindows()) return; // nothing is flushed there
        FolderFlush.Flush(folder);
        File.WriteAllBytes(Target, Old);

        // An existing plain file and a missing path must both fail with an IOException that names
        // the path.
        foreach (var notAFolder in new[] { Target, Path.Combine(folder, "missing") })
        {
            var error = Assert.Throws<IOException>(() => FolderFlush.Flush(notAFolder));
            Assert.Contains(notAFolder, error.Message);
        }
    }
}
