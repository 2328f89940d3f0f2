using System.Diagnostics.CodeAnalysis;
using SteerShot.Engine.Files;

namespace SteerShot.Engine.Tests.Files;

/// <summary>
/// The real disk with each step of a replace written down, together with what the file being
/// replaced held at that moment, one chosen step failing as a full or broken disk would, and
/// writes that can be held back as a slow disk holds them.
/// </summary>
[SuppressMessage("Design", "CA1001:Types that own disposable fields should be disposable", Justification = "Its slim events never hand out a wait handle, so they hold nothing to free.")]
public sealed class WatchedDisk : DurableFileWriter
{
    public const string WriteStep = "write", FlushFileStep = "flush file", RenameStep = "rename", FlushFolderStep = "flush folder";

    public static readonly string[] AllSteps = [WriteStep, FlushFileStep, RenameStep, FlushFolderStep];

    /// <summary>The step that throws; none lets every step through.</summary>
    public string? FailAt { get; set; }

    /// <summary>What the failing step throws, given its name.</summary>
    public Func<string, Exception> Failure { get; set; } = step => new IOException($"{step}: Input/output error");

    /// <summary>Each step in the order it ran, with the replaced file's content just before it (none: no file).</summary>
    public List<(string Step, byte[]? Target)> Steps { get; } = new();

    /// <summary>How many bytes the temporary file held when it was flushed.</summary>
    public long FlushedLength { get; private set; } = -1;

    /// <summary>Each write's file and content, in the order they began.</summary>
    public List<(string Path, string Content)> Writes { get; } = new();

    private readonly ManualResetEventSlim going = new(initialState: true);
    private readonly ManualResetEventSlim holding = new(initialState: false);
    private string target = "";

    /// <summary>Every write from now on waits at its start until <see cref="Release"/> (ten seconds at most).</summary>
    public void Hold() => going.Reset();

    public void Release() => going.Set();

    /// <summary>Blocks until a write is being held back; false after ten seconds without one.</summary>
    public bool WaitUntilHolding() => holding.Wait(TimeSpan.FromSeconds(10));

    protected override void Write(FileStream stream, ReadOnlySpan<byte> content)
    {
        if (!going.IsSet) holding.Set();
        going.Wait(TimeSpan.FromSeconds(10));
        target = stream.Name[..stream.Name.LastIndexOf(".tmp-", StringComparison.Ordinal)];
        Writes.Add((target, System.Text.Encoding.UTF8.GetString(content)));
        Record(WriteStep);
        if (FailAt == WriteStep)
        {
            // A disk that fills up halfway through.
            stream.Write(content[..(content.Length / 2)]);
            throw new IOException("No space left on device");
        }
        base.Write(stream, content);
    }

    protected override void FlushFile(FileStream stream)
    {
        Step(FlushFileStep);
        FlushedLength = stream.Length;
        base.FlushFile(stream);
    }

    protected override void Rename(string from, string to)
    {
        Step(RenameStep);
        base.Rename(from, to);
    }

    protected override void FlushFolder(string folder)
    {
        Step(FlushFolderStep);
        base.FlushFolder(folder);
    }

    private void Step(string name)
    {
        Record(name);
        if (FailAt == name) throw Failure(name);
    }

    private void Record(string name) => Steps.Add((name, File.Exists(target) ? File.ReadAllBytes(target) : null));
}
