using System.Diagnostics;
using static SDL.SDL3;

namespace Valdrake.Desktop;

/// <summary>Measures frames, and holds the frame rate down where the display doesn't.</summary>
internal sealed class FramePacer
{
    private const double NanosecondsPerSecond = 1e9;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double frameStart;
    private double due;

    /// <summary>Waits until the next frame is due, and returns the seconds since the last one began.</summary>
    public float NextFrame(float framesPerSecond)
    {
        double now = clock.Elapsed.TotalSeconds;
        due = Math.Max(due + 1.0 / framesPerSecond, now);
        if (due > now)
            SDL_DelayPrecise((ulong)((due - now) * NanosecondsPerSecond));

        double previousStart = frameStart;
        frameStart = clock.Elapsed.TotalSeconds;
        return (float)(frameStart - previousStart);
    }
}
