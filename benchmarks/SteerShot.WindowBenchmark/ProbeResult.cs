using System.Globalization;

namespace SteerShot.WindowBenchmark;

/// <summary>What one probe process measured, passed to the process that started it as one line.</summary>
internal readonly record struct ProbeResult(double FrameMs, double PeakMb, double FirstFrameMs)
{
    public const string Prefix = "probe ";

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Prefix}{FrameMs:R} {PeakMb:R} {FirstFrameMs:R}");

    public static ProbeResult Parse(string line)
    {
        var parts = line[Prefix.Length..].Trim().Split(' ');
        return new ProbeResult(double.Parse(parts[0], CultureInfo.InvariantCulture), double.Parse(parts[1], CultureInfo.InvariantCulture),
            double.Parse(parts[2], CultureInfo.InvariantCulture));
    }
}
