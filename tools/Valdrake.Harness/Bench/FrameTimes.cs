/*
 * Collects the time and the allocated bytes of each frame between Begin and End, which must be
 * called in pairs on one thread, since the byte count is that thread's own.
 */
using System.Diagnostics;

namespace Valdrake.Harness.Bench;

/// <summary>How long each of a run of frames took, and what they allocated.</summary>
public sealed class FrameTimes(int capacity)
{
    private readonly List<double> milliseconds = new(capacity);
    private long bytes;
    private long startTicks;
    private long startBytes;

    public long BytesPerFrame => bytes / milliseconds.Count;

    public void Begin() =>
        (startBytes, startTicks) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());

    public void End()
    {
        milliseconds.Add(Stopwatch.GetElapsedTime(startTicks).TotalMilliseconds);
        bytes += GC.GetAllocatedBytesForCurrentThread() - startBytes;
    }

    /// <summary>
    /// The rank is cut down to a whole index: the median of four times is the second smallest.
    /// </summary>
    public double Percentile(double share) => Percentile(milliseconds, share);

    /// <param name="share">0.5 for the median.</param>
    public static double Percentile(List<double> times, double share) =>
        times.Order().ElementAt((int)(share * (times.Count - 1)));
}
