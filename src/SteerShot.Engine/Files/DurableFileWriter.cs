using System.Security.Cryptography;

namespace SteerShot.Engine.Files;

/// <summary>
/// Replaces a whole file so that a crash or a power cut at any moment leaves either the old
/// content or the new one, never an empty or half-written file: the new bytes go to a temporary
/// file beside it and reach the disk, a rename puts them in place, and the folder holding the
/// rename reaches the disk too. Each step is a seam a test can watch or make fail.
/// </summary>
/// <remarks>
/// The temporary file is made new under a name nobody can guess, and never opened if anything
/// is already there: a link left at a temporary name would otherwise have the write go through
/// it into a file that is not the game's, and the rename then put the link in the file's place.
/// </remarks>
public class DurableFileWriter
{
    // Every build before this one wrote its temporary file here; a crash may have left one.
    private const string OldTemporarySuffix = ".tmp";
    private const string TemporarySuffix = ".tmp-";

    /// <summary>The one writer the game uses: the real disk.</summary>
    public static DurableFileWriter Disk { get; } = new();

    /// <summary>
    /// Writes <paramref name="content"/> as the whole of the file at <paramref name="path"/>. When
    /// the write, its flush or the rename fails, the error reaches the caller and the old file is
    /// untouched. When only the folder's flush fails the new file is already in place and readable,
    /// so the replace still counts as done and the failure is logged.
    /// </summary>
    public void Replace(string path, ReadOnlySpan<byte> content, Action<string> log)
    {
        RemoveLeftoverTemporaries(path);
        // 64 random bits: a name already taken means someone is guessing, and the write fails
        // as any other would, leaving the old file as it is.
        var temporary = path + TemporarySuffix + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));
        var made = false;
        try
        {
            // The content goes in one call, so the stream needs no buffer of its own.
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                made = true;
                Write(stream, content);
                FlushFile(stream);
            }
            Rename(temporary, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (made) TryDelete(temporary);
            throw;
        }
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        try
        {
            FlushFolder(folder);
        }
        catch (IOException e)
        {
            // Failing now would tell the caller that the old file is still there, which it is not.
            // What is lost is only the guarantee against a power cut in the next moments.
            log($"Wrote {path}, but its folder could not be flushed to disk ({e.Message}); a power cut soon may bring back the previous file");
        }
    }

    protected virtual void Write(FileStream stream, ReadOnlySpan<byte> content) => stream.Write(content);

    protected virtual void FlushFile(FileStream stream) => stream.Flush(flushToDisk: true);

    protected virtual void Rename(string from, string to) => File.Move(from, to, overwrite: true);

    /// <summary>Makes the rename itself survive a power cut; throws <see cref="IOException"/> when it cannot.</summary>
    protected virtual void FlushFolder(string folder) => FolderFlush.Flush(folder);

    /// <summary>
    /// Removes the temporary files of <paramref name="path"/> that an ended run left behind: each
    /// write renames its own away or removes it, so any still there is stale. A link goes as a
    /// link, never followed; a folder is not the writer's and stays.
    /// </summary>
    private static void RemoveLeftoverTemporaries(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var name = Path.GetFileName(path);
        string[] leftovers;
        try
        {
            leftovers = Directory.GetFileSystemEntries(folder, name + OldTemporarySuffix + "*");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return; // the write itself says what is wrong with the folder
        }
        foreach (var leftover in leftovers)
        {
            var leftoverName = Path.GetFileName(leftover.AsSpan());
            if (leftoverName.Length == name.Length + OldTemporarySuffix.Length || leftoverName[name.Length..].StartsWith(TemporarySuffix, StringComparison.Ordinal))
                TryDelete(leftover);
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
