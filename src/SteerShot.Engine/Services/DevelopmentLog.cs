using System.Numerics;
using SteerShot.Engine.Mathematics;

namespace SteerShot.Engine.Services;

/// <summary>
/// The development log and debug lines. Lines are kept (up to a bound) so tests can read them,
/// and passed to the host's sink as they arrive.
/// </summary>
public sealed class DevelopmentLog
{
    private const int MaxKept = 10_000;
    private readonly List<string> lines = new();
    private readonly List<DebugLine> debugLines = new();
    private readonly FrameClock clock;

    // The soonest expiry among the kept debug lines, so frames in which none expires skip the walk.
    private double nextExpiry = double.PositiveInfinity;

    internal DevelopmentLog(FrameClock clock, Action<string>? sink)
    {
        this.clock = clock;
        Sink = sink;
    }

    public Action<string>? Sink { get; set; }
    public IReadOnlyList<string> Lines => lines;
    public IReadOnlyList<DebugLine> DebugLines => debugLines;

    /// <summary>Every debug line ever drawn, expired ones included, for tests that count them.</summary>
    public int DebugLinesDrawn { get; private set; }

    public void Info(object? message)
    {
        var text = message?.ToString() ?? "";
        if (lines.Count == MaxKept) lines.RemoveAt(0);
        lines.Add(text);
        Sink?.Invoke(text);
    }

    public void ClearLines() => lines.Clear();

    public void DrawLine(Vector3 start, Vector3 end, Color color, float duration)
    {
        var expiresAt = clock.Elapsed + duration;
        debugLines.Add(new DebugLine(start, end, color, expiresAt));
        if (expiresAt < nextExpiry) nextExpiry = expiresAt;
        DebugLinesDrawn++;
    }

    internal void ExpireDebugLines()
    {
        // PERF: the grid outlines of the last few stage visits, 100 seconds each, come to about a
        // thousand lines; walking and rewriting them every frame took a third of a headless frame.
        // Only a frame in which one expires walks them, with a plain loop (a capturing predicate
        // would allocate).
        var now = clock.Elapsed;
        if (nextExpiry >= now) return;
        var write = 0;
        var soonest = double.PositiveInfinity;
        for (var read = 0; read < debugLines.Count; read++)
        {
            var line = debugLines[read];
            if (line.ExpiresAt < now) continue;
            debugLines[write++] = line;
            if (line.ExpiresAt < soonest) soonest = line.ExpiresAt;
        }
        debugLines.RemoveRange(write, debugLines.Count - write);
        nextExpiry = soonest;
    }
}
