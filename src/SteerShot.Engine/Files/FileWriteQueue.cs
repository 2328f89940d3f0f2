using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.ExceptionServices;

namespace SteerShot.Engine.Files;

/// <summary>
/// The game's file writes, each a durable replace. In the background (as the desktop runs) they
/// leave the frame at once and one worker writes them in the order asked; a write asked again for
/// the same file before its turn only changes what that turn writes. Failures and log lines come
/// back on the main thread, at the next frame or at <see cref="WaitForAll"/>, which quitting calls
/// so that the last save is on the disk before the game ends. Otherwise (as the headless host
/// runs, for tests that read a file right after it is written) each write happens at once.
/// </summary>
[SuppressMessage("Naming", "CA1711:Identifiers should not have incorrect suffix", Justification = "It is a queue of file writes, and its callers use it as one.")]
public sealed class FileWriteQueue
{
    private readonly DurableFileWriter writer;
    private readonly Action<string> log;
    private readonly bool background;
    private readonly object gate = new();
    private readonly Dictionary<string, Job> waiting = new();
    private readonly Queue<string> turns = new();
    private readonly ConcurrentQueue<Action> results = new();
    private Task worker = Task.CompletedTask;
    private bool working;

    public FileWriteQueue(DurableFileWriter writer, bool background, Action<string> log)
    {
        this.writer = writer;
        this.background = background;
        this.log = log;
    }

    /// <summary>
    /// Replaces the whole file at <paramref name="path"/> with <paramref name="content"/>, which
    /// the queue now owns. <paramref name="failed"/> hears an I/O failure, on the main thread; the
    /// old file is then untouched.
    /// </summary>
    public void Replace(string path, byte[] content, Action<Exception> failed) => Enqueue(path, new Job(content, null, failed));

    /// <summary>
    /// As <see cref="Replace(string, byte[], Action{Exception})"/>, with the content made by
    /// <paramref name="content"/> when its turn comes: on the worker, off the frame, when writes go
    /// in the background. A write asked again before its turn is never made, so only the last one
    /// pays for its content. The maker must read only what nothing changes afterwards.
    /// </summary>
    public void Replace(string path, Func<byte[]> content, Action<Exception> failed) => Enqueue(path, new Job(null, content, failed));

    private void Enqueue(string path, Job job)
    {
        if (!background)
        {
            Write(path, job);
            Deliver();
            return;
        }
        lock (gate)
        {
            if (!waiting.ContainsKey(path)) turns.Enqueue(path);
            waiting[path] = job;
            if (working) return;
            working = true;
            worker = Task.Run(Work);
        }
    }

    /// <summary>Passes on what finished writes have to say; on the main thread, once a frame.</summary>
    public void Deliver()
    {
        while (results.TryDequeue(out var result)) result();
    }

    /// <summary>Blocks until every write asked for is on the disk, then passes on what they had to say.</summary>
    public void WaitForAll()
    {
        WaitForWrites();
        Deliver();
    }

    /// <summary>
    /// Blocks until every write asked for is on the disk, and passes nothing on: for a thread that
    /// is not the main one, when the process ends before the main thread could hear them.
    /// </summary>
    public void WaitForWrites()
    {
        Task running;
        lock (gate) running = worker;
        running.Wait();
    }

    private void Work()
    {
        while (true)
        {
            string path;
            Job job;
            lock (gate)
            {
                if (turns.Count == 0)
                {
                    working = false;
                    return;
                }
                path = turns.Dequeue();
                job = waiting[path];
                waiting.Remove(path);
            }
            Write(path, job);
        }
    }

    private void Write(string path, Job job)
    {
        try
        {
            writer.Replace(path, job.Content ?? job.MakeContent!(), line => results.Enqueue(() => log(line)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            results.Enqueue(() => job.Failed(e));
        }
        catch (Exception e)
        {
            // A fault of our own: it surfaces on the main thread, as it would have without the worker.
            var fault = ExceptionDispatchInfo.Capture(e);
            results.Enqueue(fault.Throw);
        }
    }

    private readonly record struct Job(byte[]? Content, Func<byte[]>? MakeContent, Action<Exception> Failed);
}
