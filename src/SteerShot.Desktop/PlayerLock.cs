namespace SteerShot.Desktop;

/// <summary>
/// One game per player: an exclusive lock on <see cref="FileName"/> in the player's data folder,
/// held for as long as the game runs. Two games on the same folders would each play on their own
/// copy of the record, and the one that quit last would overwrite the other's progress. The
/// operating system lets the lock go when the process ends however it ends, so a crash or a kill
/// never leaves it held; nothing is written to the file, and it is never removed, since a lock
/// file removed while another start opens it would let two games take a lock each.
/// </summary>
public sealed class PlayerLock : IDisposable
{
    public const string FileName = "steershot.lock";

    private readonly FileStream? file;

    private PlayerLock(FileStream? file, string? problem)
    {
        this.file = file;
        Problem = problem;
    }

    /// <summary>Why no lock could be made (a folder that cannot be written), when the game plays on without one.</summary>
    public string? Problem { get; }

    /// <summary>Takes the lock for <paramref name="dataFolder"/>; null when another running game holds it.</summary>
    public static PlayerLock? Take(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            Directory.CreateDirectory(dataFolder);
            // FileShare.None is an exclusive share lock on Windows and an exclusive flock on
            // Linux and macOS; either way the kernel holds it for this process alone.
            return new PlayerLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None), null);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder nothing can be written to holds no progress for a second game to overwrite.
            return new PlayerLock(null, $"The lock file {path} cannot be made ({e.Message.ReplaceLineEndings(" ")}); a second copy of the game on these folders would not be stopped");
        }
    }

    /// <summary>A sharing or lock violation on Windows; flock's "would block" (EWOULDBLOCK: 11 on Linux, 35 on macOS) elsewhere.</summary>
    private static bool IsHeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult == (OperatingSystem.IsMacOS() ? 35 : 11);

    public void Dispose() => file?.Dispose();
}
