/*
 * Opens a real host on a small window with a queue as its log sink, then checks which messages
 * arrive there. One test makes Raylib itself log, by a failed texture load and by direct trace
 * calls; the other runs frames with a component that throws and compares the runtime's own log
 * with the sink.
 */
using System.Collections.Concurrent;
using Raylib_cs;
using SteerShot.Engine.Core;

namespace SteerShot.Desktop.Tests;

/// <summary>What the desktop host sends to its log sink: Raylib's warnings and worse, and the steps that throw.</summary>
public class HostLogTests
{
    private sealed class FailsEveryFrame : Component
    {
        /// <summary>
        /// Raised before the throw, so it counts the updates that failed too.
        /// </summary>
        public int Frames;

        protected override void Update()
        {
            Frames++;
            throw new InvalidOperationException("the step broke");
        }
    }

    /// <summary>
    /// Builds a one-scene host already opened, with the optional callback filling the scene; the
    /// caller must dispose it.
    /// </summary>
    private static DesktopHost Open(ConcurrentQueue<string> lines, Action<Scene>? build = null)
    {
        var host = new DesktopHost([new SceneBuilder("log", s => build?.Invoke(s))],
            new RuntimeOptions { ScreenWidth = 64, ScreenHeight = 64, LogSink = lines.Enqueue }, new DesktopOptions { Silent = true, Resizable = false, Antialias = false });
        host.Open();
        return host;
    }

    [Fact]
    public void Raylib_warnings_and_errors_reach_the_sink_formatted_and_its_information_does_not()
    {
        var lines = new ConcurrentQueue<string>();
        using var host = Open(lines);
        // Drops what opening the host logged, so the assertions see only the messages provoked
        // below.
        lines.Clear();
        var missing = Path.Combine(Path.GetTempPath(), "steershot-no-such-image-" + Environment.ProcessId + ".png");

        var texture = Raylib.LoadTexture(missing);
        Raylib.TraceLog(TraceLogLevel.Info, "an information line");
        Raylib.TraceLog(TraceLogLevel.Error, "an error line");

        Assert.Equal(0u, texture.Id);
        // The file name is an argument of Raylib's format: it shows the message was formatted, not passed raw.
        Assert.Contains(lines, l => l.StartsWith("raylib warning: FILEIO: [" + missing + "]"));
        Assert.Contains("raylib error: an error line", lines);
        Assert.DoesNotContain(lines, l => l.Contains("an information line"));
    }

    [Fact]
    public void A_step_that_throws_is_written_to_the_development_log_and_play_goes_on()
    {
        var lines = new ConcurrentQueue<string>();
        FailsEveryFrame? failing = null;
        using var host = Open(lines, _ => failing = new SceneObject("Broken").AddComponent<FailsEveryFrame>());

        host.Frame(1 / 60f);
        host.Frame(1 / 60f);

        // A count of 2 shows that the first exception did not stop the component from being
        // updated in the next frame.
        Assert.Equal(2, failing!.Frames);
        var reported = host.Runtime.Log.Lines.Where(l => l.StartsWith("FailsEveryFrame on 'Broken' failed: System.InvalidOperationException: the step broke")).ToList();
        Assert.Equal(2, reported.Count);
        // Whole lines are compared here: the sink must hold each failure exactly as the runtime's
        // log does, once per failing frame.
        Assert.Equal(2, lines.Count(l => reported.Contains(l)));
    }
}
