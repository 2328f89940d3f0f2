/*
 * Reduces frame times to their mean and 95th percentile, kept beside the peak memory.
 */
namespace SteerShot.WindowBenchmark;

internal readonly record struct Result(double Mean, double P95, double PeakMb)
{
    public static Result Of(double[] times, double peakMb)
    {
        // Sorting a copy leaves the caller's array in frame order.
        var sorted = (double[])times.Clone();
        Array.Sort(sorted);
        return new Result(times.Average(), sorted[(int)(sorted.Length * 0.95)], peakMb);
    }
}
