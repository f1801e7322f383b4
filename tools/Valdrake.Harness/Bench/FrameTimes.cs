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

    /// <param name="share">0.5 for the median.</param>
    public double Percentile(double share) => milliseconds.Order().ElementAt((int)(share * (milliseconds.Count - 1)));
}
