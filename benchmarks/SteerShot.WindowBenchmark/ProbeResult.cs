using System.Globalization;

namespace SteerShot.WindowBenchmark;

/// <summary>
/// What one probe process measured, passed to the process that started it as one line. The
/// processor time of a frame, all threads of the process together (software GL draws on several),
/// shows the work done even when a busy machine stretches the wall-clock time.
/// </summary>
internal readonly record struct ProbeResult(double FrameMs, double PeakMb, double FirstFrameMs, double FrameCpuMs)
{
    public const string Prefix = "probe ";

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Prefix}{FrameMs:R} {PeakMb:R} {FirstFrameMs:R} {FrameCpuMs:R}");

    public static ProbeResult Parse(string line)
    {
        var parts = line[Prefix.Length..].Trim().Split(' ');
        var values = Array.ConvertAll(parts, p => double.Parse(p, CultureInfo.InvariantCulture));
        return new ProbeResult(values[0], values[1], values[2], values[3]);
    }
}
