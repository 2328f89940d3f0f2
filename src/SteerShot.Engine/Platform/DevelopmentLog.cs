using System.Numerics;

namespace SteerShot.Engine;

/// <summary>A debug line drawn in the development view until <see cref="ExpiresAt"/> (game time).</summary>
public readonly record struct DebugLine(Vector3 Start, Vector3 End, Color Color, double ExpiresAt);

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
        debugLines.Add(new DebugLine(start, end, color, clock.Elapsed + duration));
        DebugLinesDrawn++;
    }

    internal void ExpireDebugLines()
    {
        if (debugLines.Count == 0) return;
        // PERF: a plain loop; a predicate capturing the time would allocate every frame.
        var now = clock.Elapsed;
        var write = 0;
        for (var read = 0; read < debugLines.Count; read++)
            if (debugLines[read].ExpiresAt >= now) debugLines[write++] = debugLines[read];
        debugLines.RemoveRange(write, debugLines.Count - write);
    }
}
