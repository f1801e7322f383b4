using System.Collections.Concurrent;
using System.Diagnostics;

namespace Valdrake.Server;

/// <summary>
/// So many requests a second for each caller, after a first burst: each caller has a bucket that fills at that
/// rate up to the burst, and every request takes one from it. Safe from any thread.
/// </summary>
internal sealed class Allowance(double burst, double perSecond)
{
    /// <summary>Callers that are remembered at once; more are refused until the full buckets are forgotten.</summary>
    private const int MostCallers = 100_000;

    private readonly ConcurrentDictionary<string, Bucket> buckets = new();
    private long lastSweep;

    /// <summary>Takes one request from the caller's bucket, and says whether there was one to take.</summary>
    public bool Take(string caller)
    {
        var now = Stopwatch.GetTimestamp();
        if (!buckets.TryGetValue(caller, out var bucket))
        {
            if (buckets.Count >= MostCallers && !TrySweep(now))
                return false;

            bucket = buckets.GetOrAdd(caller, _ => new Bucket { Left = burst, Since = now });
        }

        lock (bucket)
        {
            var filled = Stopwatch.GetElapsedTime(bucket.Since, now).TotalSeconds * perSecond;
            bucket.Left = Math.Min(burst, bucket.Left + filled);
            bucket.Since = now;
            if (bucket.Left < 1)
                return false;

            bucket.Left--;
            return true;
        }
    }

    /// <summary>Forgets the callers whose buckets have filled up again, at most once a second.</summary>
    private bool TrySweep(long now)
    {
        var last = Interlocked.Read(ref lastSweep);
        if (Stopwatch.GetElapsedTime(last, now).TotalSeconds >= 1
            && Interlocked.CompareExchange(ref lastSweep, now, last) == last)
        {
            foreach (var (caller, bucket) in buckets)
            {
                lock (bucket)
                {
                    if (bucket.Left + Stopwatch.GetElapsedTime(bucket.Since, now).TotalSeconds * perSecond >= burst)
                        buckets.TryRemove(caller, out _);
                }
            }
        }

        return buckets.Count < MostCallers;
    }

    private sealed class Bucket
    {
        public double Left { get; set; }
        public long Since { get; set; }
    }
}
