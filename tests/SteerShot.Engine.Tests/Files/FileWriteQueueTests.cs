/*
 * Checks the queue that moves file writes off the calling thread. A test asks for writes with
 * Replace, often while WatchedDisk is held so that the worker stays stuck in the first one, then
 * releases the disk and calls WaitForAll. That call returns once the writes are done and also
 * delivers failures on the calling thread; in a running game, stepping frames delivers them.
 */
using System.Text;
using SteerShot.Engine.Core;
using SteerShot.Engine.Files;
using SteerShot.Engine.Headless;

namespace SteerShot.Engine.Tests.Files;

public sealed class FileWriteQueueTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "steershot-queue-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> log = new();
    private readonly WatchedDisk disk = new();
    private readonly FileWriteQueue queue;

    public FileWriteQueueTests()
    {
        Directory.CreateDirectory(folder);
        queue = new FileWriteQueue(disk, background: true, log.Add);
    }

    /// <summary>
    /// The order matters: a disk still held would keep WaitForAll waiting forever, and the folder
    /// can only go once no write is using it.
    /// </summary>
    public void Dispose()
    {
        disk.Release();
        queue.WaitForAll();
        Directory.Delete(folder, recursive: true);
    }

    private string PathOf(string name) => Path.Combine(folder, name);

    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    [Fact]
    public void A_write_leaves_the_caller_at_once_and_waiting_returns_once_it_is_on_the_disk()
    {
        File.WriteAllText(PathOf("a"), "old");
        disk.Hold();

        queue.Replace(PathOf("a"), Bytes("new"), _ => { });

        // The disk is held, so Replace has returned before the write took effect.
        Assert.Equal("old", File.ReadAllText(PathOf("a")));
        disk.Release();
        queue.WaitForAll();
        Assert.Equal("new", File.ReadAllText(PathOf("a")));
        Assert.Equal(WatchedDisk.AllSteps, disk.Steps.Select(s => s.Step));
    }

    [Fact]
    public void Writes_keep_their_order_and_one_asked_again_before_its_turn_writes_only_its_last_content()
    {
        disk.Hold();
        queue.Replace(PathOf("a"), Bytes("a1"), _ => { });
        // Makes sure the worker has already taken a1. Without this wait, a2 could still replace it
        // in the queue and a1 would never be written.
        Assert.True(disk.WaitUntilHolding());
        queue.Replace(PathOf("a"), Bytes("a2"), _ => { });
        queue.Replace(PathOf("b"), Bytes("b1"), _ => { });
        // Takes over the waiting place of a2, ahead of b. The queue goes from a2, b1 to a3, b1,
        // which gives the order a1, a3, b1 below.
        queue.Replace(PathOf("a"), Bytes("a3"), _ => { });
        disk.Release();
        queue.WaitForAll();

        Assert.Equal(["a:a1", "a:a3", "b:b1"], disk.Writes.Select(w => Path.GetFileName(w.Path) + ":" + w.Content));
        Assert.Equal(("a3", "b1"), (File.ReadAllText(PathOf("a")), File.ReadAllText(PathOf("b"))));
    }

    [Fact]
    public void Content_made_at_its_turn_is_made_on_the_worker_and_only_for_the_last_write_asked_before_it()
    {
        var main = Environment.CurrentManagedThreadId;
        var made = new System.Collections.Concurrent.ConcurrentQueue<(string Text, int Thread)>();
        // Returns a function that notes its text and thread when it is run, so the list shows
        // which contents were really made and where.
        Func<byte[]> Make(string text) => () =>
        {
            made.Enqueue((text, Environment.CurrentManagedThreadId));
            return Bytes(text);
        };
        disk.Hold();
        queue.Replace(PathOf("a"), Make("a1"), _ => { });
        Assert.True(disk.WaitUntilHolding());
        queue.Replace(PathOf("a"), Make("a2"), _ => { });
        queue.Replace(PathOf("a"), Make("a3"), _ => { });
        disk.Release();
        queue.WaitForAll();

        // a2 was replaced while it waited, so its content was never made at all.
        Assert.Equal(["a1", "a3"], made.Select(m => m.Text));
        Assert.All(made, m => Assert.NotEqual(main, m.Thread));
        Assert.Equal("a3", File.ReadAllText(PathOf("a")));
    }

    [Fact]
    public void What_a_write_has_to_say_comes_back_on_the_main_thread_when_it_is_passed_on()
    {
        var heard = new List<(string, int)>();
        var main = Environment.CurrentManagedThreadId;
        disk.FailAt = WatchedDisk.RenameStep;
        queue.Replace(PathOf("a"), Bytes("x"), e => heard.Add((e.Message, Environment.CurrentManagedThreadId)));
        // Write, flush and rename make three steps, so the failing rename has been reached once
        // the count is 3.
        SpinWait.SpinUntil(() => disk.Steps.Count == 3, TimeSpan.FromSeconds(10));
        Thread.Sleep(50); // long enough for a wrongly direct call to land

        Assert.Empty(heard);
        // Waiting is what passes the failure on, so the callback runs here, on the thread that
        // waits.
        queue.WaitForAll();
        Assert.Equal([("rename: Input/output error", main)], heard);

        // By the folder flush the new file is in place, so this failure goes to the log and not to
        // the callback; heard keeps its single entry from before.
        disk.FailAt = WatchedDisk.FlushFolderStep;
        queue.Replace(PathOf("a"), Bytes("y"), e => heard.Add((e.Message, 0)));
        queue.WaitForAll();
        Assert.Contains("could not be flushed", Assert.Single(log));
        Assert.Single(heard);
    }

    [Fact]
    public void A_fault_that_is_not_the_disks_surfaces_on_the_main_thread_and_the_next_write_still_goes()
    {
        var failures = 0;
        disk.FailAt = WatchedDisk.RenameStep;
        // Not an IOException, so it counts as a program fault: WaitForAll throws it and the
        // write's own callback is not called.
        disk.Failure = _ => new InvalidOperationException("a fault of our own");
        queue.Replace(PathOf("a"), Bytes("x"), _ => failures++);

        var error = Assert.Throws<InvalidOperationException>(queue.WaitForAll);
        Assert.Equal("a fault of our own", error.Message);
        Assert.Equal(0, failures);

        disk.FailAt = null;
        queue.Replace(PathOf("a"), Bytes("y"), _ => failures++);
        // Shows that the worker outlived the fault and that the exception is not thrown a second
        // time.
        queue.WaitForAll();
        Assert.Equal("y", File.ReadAllText(PathOf("a")));
    }

    [Fact]
    public void A_running_game_hears_a_failed_write_at_a_following_frame()
    {
        var failing = new WatchedDisk { FailAt = WatchedDisk.FlushFileStep };
        using var host = new HeadlessHost([new SceneBuilder("empty", _ => { })], HeadlessHost.Defaults with { Files = failing, WritesInBackground = true }).Start();
        var heard = 0;

        host.Runtime.Files.Replace(PathOf("a"), Bytes("x"), _ => heard++);
        // Frames here can run far faster than the background write, so the limit is high; the loop
        // ends as soon as the callback has been heard.
        host.StepUntil(() => heard == 1, maxFrames: 1_000_000);

        // A failed write is reported to its callback and does not end the game.
        Assert.False(host.Runtime.HasQuit);
    }
}
