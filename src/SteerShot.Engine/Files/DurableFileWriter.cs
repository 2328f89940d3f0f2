namespace SteerShot.Engine.Files;

/// <summary>
/// Replaces a whole file so that a crash or a power cut at any moment leaves either the old
/// content or the new one, never an empty or half-written file: the new bytes go to a temporary
/// file beside it and reach the disk, a rename puts them in place, and the folder holding the
/// rename reaches the disk too. Each step is a seam a test can watch or make fail.
/// </summary>
public class DurableFileWriter
{
    /// <summary>The one writer the game uses: the real disk.</summary>
    public static DurableFileWriter Disk { get; } = new();

    /// <summary>The temporary file written beside <paramref name="path"/> before it is renamed over it.</summary>
    public static string TemporaryPath(string path) => path + ".tmp";

    /// <summary>
    /// Writes <paramref name="content"/> as the whole of the file at <paramref name="path"/>. When
    /// the write, its flush or the rename fails, the error reaches the caller and the old file is
    /// untouched. When only the folder's flush fails the new file is already in place and readable,
    /// so the replace still counts as done and the failure is logged.
    /// </summary>
    public void Replace(string path, ReadOnlySpan<byte> content, Action<string> log)
    {
        var temporary = TemporaryPath(path);
        try
        {
            // The content goes in one call, so the stream needs no buffer of its own.
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                Write(stream, content);
                FlushFile(stream);
            }
            Rename(temporary, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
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

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
