using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Valdrake.Engine.Scenes;

/// <summary>Adds up where frames spend their time and memory: by component type, and by stage of the engine.</summary>
#pragma warning disable RS0030 // The profiler measures what frames cost in real time, outside the game's clock.
public sealed class FrameProfiler
{
    private readonly Dictionary<string, Cost> costs = [];
    private long lastTicks;
    private long lastBytes;

    public IReadOnlyDictionary<string, Cost> Costs => costs;

    internal void BeginFrame() =>
        (lastTicks, lastBytes) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());

    /// <summary>Puts everything since the last charge on the named account.</summary>
    internal void Charge(string name)
    {
        ref var cost = ref CollectionsMarshal.GetValueRefOrAddDefault(costs, name, out _);
        cost = new Cost(
            cost.Milliseconds + (Stopwatch.GetTimestamp() - lastTicks) * 1000.0 / Stopwatch.Frequency,
            cost.Bytes + GC.GetAllocatedBytesForCurrentThread() - lastBytes);
        BeginFrame();
    }

    public readonly record struct Cost(double Milliseconds, long Bytes);
}
#pragma warning restore RS0030
