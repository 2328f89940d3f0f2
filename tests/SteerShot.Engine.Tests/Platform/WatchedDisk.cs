using SteerShot.Engine;

namespace SteerShot.Engine.Tests.Platform;

/// <summary>
/// The real disk with each step of a replace written down, together with what the file being
/// replaced held at that moment, and one chosen step failing as a full or broken disk would.
/// </summary>
public sealed class WatchedDisk : DurableFileWriter
{
    public const string WriteStep = "write", FlushFileStep = "flush file", RenameStep = "rename", FlushFolderStep = "flush folder";

    public static readonly string[] AllSteps = [WriteStep, FlushFileStep, RenameStep, FlushFolderStep];

    /// <summary>The step that throws; none lets every step through.</summary>
    public string? FailAt { get; set; }

    /// <summary>Each step in the order it ran, with the replaced file's content just before it (none: no file).</summary>
    public List<(string Step, byte[]? Target)> Steps { get; } = new();

    /// <summary>How many bytes the temporary file held when it was flushed.</summary>
    public long FlushedLength { get; private set; } = -1;

    private string target = "";

    protected override void Write(FileStream stream, ReadOnlySpan<byte> content)
    {
        target = stream.Name[..^".tmp".Length];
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
        if (FailAt == name) throw new IOException($"{name}: Input/output error");
    }

    private void Record(string name) => Steps.Add((name, File.Exists(target) ? File.ReadAllBytes(target) : null));
}
