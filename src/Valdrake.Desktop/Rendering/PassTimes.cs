using System.Diagnostics;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Valdrake.Desktop.Rendering;

/// <summary>The parts of a drawn frame that are timed apart.</summary>
public enum Pass
{
    Photographs,
    Choosing,
    Shadows,
    Surfaces,
    Sky,
    SeeThrough,
    Sprites,
    Finishing,
    Interface,
    Presenting,
}

/// <summary>
/// Times each pass of the frames drawn: on the context's own clock, read back a few frames later so that nothing
/// waits for it, and on the wall clock while the program issues the pass. When <see cref="Waits"/>, each pass is let
/// finish before the next begins, and the wall clock then tells the whole of its cost, at the price of the overlap
/// that the driver would otherwise find between passes.
/// </summary>
public sealed class PassTimes : IDisposable
{
    private static readonly int Passes = Enum.GetValues<Pass>().Length;

    private readonly GL gl;
    private readonly Stack<uint> idleTimers = [];
    private readonly Stack<uint> idleCounters = [];
    private readonly Queue<(uint Time, uint Pixels, Pass Pass)> pending = [];
    private readonly double[] gpuMilliseconds = new double[Passes];
    private readonly double[] cpuMilliseconds = new double[Passes];
    private readonly double[] threadMilliseconds = new double[Passes];
    private readonly long[] draws = new long[Passes];
    private readonly long[] triangles = new long[Passes];
    private readonly long[] pixels = new long[Passes];
    private readonly double[] thisFrame = new double[Passes];
    private readonly double[] lastFrame = new double[Passes];
    private (Pass Pass, uint Time, uint Pixels, long Start, double ThreadStart)? open;

    internal PassTimes(GL gl, bool waits) => (this.gl, Waits) = (gl, waits);

    public bool Waits { get; }

    /// <summary>Frames counted since the last <see cref="Reset"/>.</summary>
    public int Frames { get; private set; }

    /// <summary>The mean milliseconds per frame by the context's clock, once every pass counted has been read.</summary>
    public double GpuMilliseconds(Pass pass)
    {
        Collect(wait: true);
        return Frames == 0 ? 0 : gpuMilliseconds[(int)pass] / Frames;
    }

    /// <summary>The mean milliseconds per frame that the program spent issuing the pass, or waiting for it.</summary>
    public double CpuMilliseconds(Pass pass) => Frames == 0 ? 0 : cpuMilliseconds[(int)pass] / Frames;

    /// <summary>
    /// The mean milliseconds per frame that the issuing thread was at work on the pass, waiting left out; 0 where the
    /// system doesn't tell.
    /// </summary>
    public double ThreadMilliseconds(Pass pass) => Frames == 0 ? 0 : threadMilliseconds[(int)pass] / Frames;

    /// <summary>The mean number a frame of meshes drawn, of their triangles, and of pixels that passed the depth test.
    /// </summary>
    public (double Draws, double Triangles, double Pixels) Load(Pass pass)
    {
        Collect(wait: true);
        var frames = Math.Max(Frames, 1);
        return ((double)draws[(int)pass] / frames, (double)triangles[(int)pass] / frames,
            (double)pixels[(int)pass] / frames);
    }

    /// <summary>
    /// The milliseconds that the program spent issuing each pass of the last frame ended, by the wall clock.
    /// </summary>
    public ReadOnlySpan<double> LastFrame => lastFrame;

    public void Reset()
    {
        Collect(wait: true);
        foreach (var totals in (Array[])[gpuMilliseconds, cpuMilliseconds, threadMilliseconds, draws, triangles, pixels])
            Array.Clear(totals);
        Frames = 0;
    }

    public void Dispose()
    {
        Collect(wait: true);
        foreach (var query in idleTimers.Concat(idleCounters))
            gl.DeleteQuery(query);
    }

    internal void EndFrame()
    {
        Frames++;
        thisFrame.CopyTo(lastFrame, 0);
        Array.Clear(thisFrame);
        Collect(wait: false);
    }

    internal void Count(int meshTriangles)
    {
        if (open is not { } current)
            return;

        draws[(int)current.Pass]++;
        triangles[(int)current.Pass] += meshTriangles;
    }

    internal void Begin(Pass pass)
    {
        End();
        if (Waits)
            gl.Finish();
        // A query keeps the kind it was first used for.
        var (time, shaded) = (Query(idleTimers), Query(idleCounters));
        gl.BeginQuery(QueryTarget.TimeElapsed, time);
        gl.BeginQuery(QueryTarget.SamplesPassed, shaded);
        open = (pass, time, shaded, Stopwatch.GetTimestamp(), ThreadClock());
    }

    internal void End()
    {
        if (open is not var (pass, time, shaded, start, threadStart))
            return;

        open = null;
        if (Waits)
            gl.Finish();
        gl.EndQuery(QueryTarget.TimeElapsed);
        gl.EndQuery(QueryTarget.SamplesPassed);
        var took = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        cpuMilliseconds[(int)pass] += took;
        thisFrame[(int)pass] += took;
        threadMilliseconds[(int)pass] += ThreadClock() - threadStart;
        pending.Enqueue((time, shaded, pass));
    }

    /// <summary>Milliseconds of processor time that this thread has used.</summary>
    private static double ThreadClock()
    {
        const int ThreadCpuTime = 3;
        return OperatingSystem.IsLinux() && ClockGetTime(ThreadCpuTime, out var now) == 0
            ? now.Seconds * 1e3 + now.Nanoseconds / 1e6
            : 0;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    private uint Query(Stack<uint> idle) => idle.Count > 0 ? idle.Pop() : gl.GenQuery();

    private void Collect(bool wait)
    {
        End();
        while (pending.TryPeek(out var first))
        {
            gl.GetQueryObject(first.Pixels, QueryObjectParameterName.ResultAvailable, out int available);
            if (available == 0 && !wait)
                return;

            gl.GetQueryObject(first.Time, QueryObjectParameterName.Result, out ulong nanoseconds);
            gl.GetQueryObject(first.Pixels, QueryObjectParameterName.Result, out ulong shaded);
            gpuMilliseconds[(int)first.Pass] += nanoseconds / 1e6;
            pixels[(int)first.Pass] += (long)shaded;
            pending.Dequeue();
            idleTimers.Push(first.Time);
            idleCounters.Push(first.Pixels);
        }
    }
}

[StructLayout(LayoutKind.Sequential)]
internal readonly record struct TimeSpec(long Seconds, long Nanoseconds);

/// <summary>Times one pass, if passes are timed at all.</summary>
internal readonly ref struct PassScope
{
    private readonly PassTimes? times;

    public PassScope(PassTimes? times, Pass pass)
    {
        this.times = times;
        times?.Begin(pass);
    }

    public void Dispose() => times?.End();
}
