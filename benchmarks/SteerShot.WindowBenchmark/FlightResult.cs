/*
 * Carries what one shot measured: times in seconds, allocations in bytes.
 */
namespace SteerShot.WindowBenchmark;

internal readonly record struct FlightResult(double[] FrameTimes, int SteadyFrames, long SteadyAllocated, int FramesWithHits);
