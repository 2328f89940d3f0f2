using System.Globalization;
using System.Text;

namespace SteerShot.Engine.Services;

/// <summary>
/// The log of one run on a player's machine: every line goes to standard error and to
/// <see cref="FileName"/> in the state folder. Opening keeps the previous run's file as
/// <see cref="PreviousFileName"/> and drops older ones, and one run's file stops at a size cap
/// with a line saying so, so a step that fails every frame cannot fill the disk. Neither place
/// failing stops the game: a console that cannot be written (standard error closed, or sent to a
/// full disk) leaves every line to the file, and the other way round. Texts given to
/// <see cref="Conceal"/> (the keys) are replaced before a line goes anywhere. Lines may arrive
/// from any thread: the native libraries report from their own. Lines are kept as the game wrote
/// them, rich-text tags and all: the tags are what marks the library's failure lines (bold red),
/// and stripping them would also eat the '&lt;' of a type name or a path in an error.
/// </summary>
public sealed class RunLog : IDisposable
{
    public const string FileName = "steershot.log";
    public const string PreviousFileName = "steershot.previous.log";

    /// <summary>One run's file stops near this size; with the previous run's, the folder holds about twice it.</summary>
    public const long DefaultByteCap = 1024 * 1024;

    public const string ConcealedText = "[hidden]";

    private static readonly UTF8Encoding FileEncoding = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object gate = new();
    private readonly TextWriter console;
    private readonly long byteCap;
    private string[] concealed = [];
    private StreamWriter? file;
    private long fileBytes;
    private bool consoleLost;

    private RunLog(TextWriter console, long byteCap)
    {
        this.console = console;
        this.byteCap = byteCap;
    }

    /// <summary>The file this run writes, or none when the state folder cannot hold one.</summary>
    public string? FilePath { get; private set; }

    /// <summary>
    /// Starts this run's file in <paramref name="folder"/>. A folder that cannot hold it (read-only,
    /// a file in its place) costs only the file: one line on <paramref name="console"/> says so
    /// and every line still goes there.
    /// </summary>
    public static RunLog Open(string folder, TextWriter console, long byteCap = DefaultByteCap)
    {
        var log = new RunLog(console, byteCap);
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path)) File.Move(path, Path.Combine(folder, PreviousFileName), overwrite: true);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            // Flushed line by line: the lines that matter most come just before a crash.
            log.file = new StreamWriter(stream, FileEncoding) { AutoFlush = true };
            log.FilePath = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.WriteConsole($"The log file {path} cannot be written ({OneLine(e.Message)}); the log goes to standard error only");
        }
        return log;
    }

    /// <summary>A log with no file, for what is said before a run has one of its own to write to.</summary>
    public static RunLog ConsoleOnly(TextWriter console) => new(console, DefaultByteCap);

    /// <summary>Never writes these texts: each is replaced by <see cref="ConcealedText"/> in every later line.</summary>
    public void Conceal(params string[] secrets)
    {
        lock (gate)
        {
            // Longest first, so a secret that holds a shorter one is hidden whole.
            concealed = concealed.Concat(secrets.Where(static s => !string.IsNullOrEmpty(s)))
                .Distinct().OrderByDescending(static s => s.Length).ToArray();
        }
    }

    public void Write(string line)
    {
        lock (gate)
        {
            for (var i = 0; i < concealed.Length; i++) line = line.Replace(concealed[i], ConcealedText, StringComparison.Ordinal);
            // The file first: a console that fails on this line must not cost the file its copy.
            WriteFile(line);
            WriteConsole(line);
        }
    }

    private void WriteFile(string line)
    {
        if (file is null) return;
        // The player reads the log beside their own clock, so its stamps are in local time.
#pragma warning disable RS0030
        var entry = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture) + line;
#pragma warning restore RS0030
        var bytes = FileEncoding.GetByteCount(entry) + Environment.NewLine.Length;
        if (fileBytes + bytes > byteCap)
        {
            StopFile($"The log file reached its limit of {byteCap} bytes: the rest of this run's lines go to standard error only");
            return;
        }
        try
        {
            file.WriteLine(entry);
            fileBytes += bytes;
        }
        catch (IOException e)
        {
            // A full disk: the console still has every line.
            StopFile(null);
            WriteConsole($"The log file {FilePath} can no longer be written ({OneLine(e.Message)}); the log goes to standard error only");
        }
    }

    private void WriteConsole(string line)
    {
        if (consoleLost) return;
        try
        {
            console.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            // Standard error closed, or sent to a file on a full disk: nothing the player can be
            // told there, and no reason to stop the game. Tried once only, so a console that
            // refuses costs each later line nothing.
            consoleLost = true;
            WriteFile($"Standard error cannot be written ({OneLine(e.Message)}); the log goes to this file only");
        }
    }

    private void StopFile(string? lastLine)
    {
        try
        {
            if (lastLine is not null) file!.WriteLine(lastLine);
        }
        catch (IOException) { }
        finally
        {
            CloseFile();
        }
    }

    private void CloseFile()
    {
        try { file?.Dispose(); }
        catch (IOException) { }
        file = null;
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");

    public void Dispose()
    {
        lock (gate) CloseFile();
    }
}
