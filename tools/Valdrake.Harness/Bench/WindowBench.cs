using System.Diagnostics;
using Valdrake.Content;
using Valdrake.Content.City;
using Valdrake.Content.City.Layout;
using Valdrake.Content.Screens;
using Valdrake.Desktop;
using Valdrake.Desktop.Audio;
using Valdrake.Desktop.Rendering;
using Valdrake.Desktop.Startup;
using Valdrake.Harness.Autopilot;

namespace Valdrake.Harness.Bench;

/// <summary>
/// Draws every frame of a drive across the three districts, siren on, in a window with no frame limit, and tells
/// where each frame's time went. Watching memory, it drives on from site to site and prints the resident memory every
/// half minute of game time.
/// </summary>
public static class WindowBench
{
    private const float FrameSeconds = 1f / 30f;
    private const float ArrivedMetres = 40f;
    private const int SampleFrames = 900;

    public static void Run(int seconds, int tier, bool waitPasses, bool watchMemory)
    {
        SharedContent.Prepare();
        using GameWindow window = new(new WindowOptions(1280, 720, Tier: tier));
        var firstScreen = ShowLoading(window);
        using var game = GameIn(window);
        // As in the game, so that the sounds' memory is counted.
        using var sound = watchMemory ? new AudioOutput(game.Scene.Audio) : null;
        game.RunFrames(2);
        window.Draw(game.Scene);
        var ready = SinceStart();

        var drawing = 0.0;
        void Draw()
        {
            var start = Stopwatch.GetTimestamp();
            window.Draw(game.Scene);
            drawing = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        game.BeforeFrame += Draw;
        game.GoOnPatrol();
        game.Press(Key.Q);
        var passes = window.TimePasses(on: true, waitPasses)!;
        var processor = ThreadTimes.Now();
        var frames = Drive(game, seconds, watchMemory, () => drawing, passes);
        processor = ThreadTimes.Now() - processor;
        game.BeforeFrame -= Draw;

        foreach (var district in frames.GroupBy(frame => frame.District))
        {
            var (median, slow) = (Percentile(district, 0.5), Percentile(district, 0.99));
            Console.WriteLine($"{district.Key,-9} median {median,5:F1} ms, p99 {slow,5:F1} ms");
        }

        PrintPasses(passes, frames, window.Size.X * window.Size.Y);
        PrintSlowest(frames);
        Console.WriteLine($"Processor time a frame: {processor.MainSeconds * 1000 / frames.Count:F1} ms on the main "
            + $"thread, {processor.OtherSeconds * 1000 / frames.Count:F1} ms on the others");
        Report.Print(new
        {
            tier,
            fps = Math.Round(1000 / Percentile(frames, 0.5), 1),
            frame_p99_ms = Math.Round(Percentile(frames, 0.99), 1),
            first_screen_s = Math.Round(firstScreen.TotalSeconds, 2),
            ready_s = Math.Round(ready.TotalSeconds, 2),
            peak_mb = Process.GetCurrentProcess().PeakWorkingSet64 >> 20,
        });
    }

    /// <summary>A fresh game on a machine with the window's screen.</summary>
    internal static HeadlessGame GameIn(GameWindow window) => new(new Installation
    {
        Host = new HeadlessHost { ScreenSize = window.Size, GraphicsTier = window.Tier },
    });

    /// <summary>Puts the loading screen up as the game does. Returns when, since the process started.</summary>
    internal static TimeSpan ShowLoading(GameWindow window)
    {
        using HeadlessHost host = new() { ScreenSize = window.Size, GraphicsTier = window.Tier };
        using Scene loading = new(host: host);
        StartupScreen.Add(loading);
        loading.RunFrame(1f / Time.TargetFrameRate);
        window.Draw(loading);
        return SinceStart();
    }

    internal static TimeSpan SinceStart()
    {
        using var process = Process.GetCurrentProcess();
        return DateTime.Now - process.StartTime;
    }

    /// <summary>
    /// The context's clock counts only the drawing that the pass itself caused; the wall clock counts what the
    /// program spent issuing it, which includes waiting on earlier passes wherever the driver makes it wait.
    /// </summary>
    private static void PrintPasses(PassTimes passes, List<Frame> frames, float screen)
    {
        Console.WriteLine($"{"A frame, mean",-16}{"drawing",9}{"issuing",9}{"working",9}{"meshes",9}{"triangles",11}"
            + $"{"pixels",8}"
            + (passes.Waits ? "   (each pass waited for)" : ""));
        foreach (var pass in Enum.GetValues<Pass>())
        {
            var (draws, triangles, pixels) = passes.Load(pass);
            Console.WriteLine($"{pass,-16}{passes.GpuMilliseconds(pass),9:F2}{passes.CpuMilliseconds(pass),9:F2}"
                + $"{passes.ThreadMilliseconds(pass),9:F2}{draws,9:F0}{triangles,11:F0}{pixels / screen,8:F2}");
        }

        List<double> drawing = [.. frames.Select(frame => frame.DrawMilliseconds)];
        List<double> game = [.. frames.Select(frame => frame.Milliseconds - frame.DrawMilliseconds)];
        Console.WriteLine($"{"Game",-16}{"",9}{game.Average(),9:F2}");
        Console.WriteLine("(ms by the context's clock; by the wall clock while issuing; of the issuing thread's own"
            + " work; pixels that passed the depth test, in screens)");
        Console.WriteLine($"{"Whole frame",-16}{"",9}{frames.Average(frame => frame.Milliseconds),9:F2}");
        foreach (var (name, times) in (ReadOnlySpan<(string, List<double>)>)[("Drawing", drawing), ("Game", game)])
        {
            Console.WriteLine($"{name,-9} median {FrameTimes.Percentile(times, 0.5),5:F1} ms, "
                + $"p99 {FrameTimes.Percentile(times, 0.99),5:F1} ms");
        }
    }

    /// <summary>
    /// What the slowest frames spent their time on, against the mean frame: the passes' issuing, the game, and how
    /// often the collector ran.
    /// </summary>
    private static void PrintSlowest(List<Frame> frames)
    {
        var slowest = frames.OrderByDescending(frame => frame.Milliseconds)
            .Take(Math.Max(1, frames.Count / 100)).ToList();
        Console.WriteLine($"{"Slowest 1%, mean",-16}{"all",9}{"slowest",9}   ({slowest.Count} frames of"
            + $" {slowest[^1].Milliseconds:F1} ms and more)");
        foreach (var pass in Enum.GetValues<Pass>())
        {
            Console.WriteLine($"{pass,-16}{frames.Average(frame => frame.Passes[(int)pass]),9:F2}"
                + $"{slowest.Average(frame => frame.Passes[(int)pass]),9:F2}");
        }

        foreach (var (name, of) in (ReadOnlySpan<(string, Func<Frame, double>)>)[
            ("Game", frame => frame.Milliseconds - frame.DrawMilliseconds),
            ("Collections", frame => frame.Collections),
            ("Whole frame", frame => frame.Milliseconds)])
        {
            Console.WriteLine($"{name,-16}{frames.Average(of),9:F2}{slowest.Average(of),9:F2}");
        }
    }

    /// <summary>To the last site of the harbour; watching memory, on to the others in turn.</summary>
    private static List<Frame> Drive(
        HeadlessGame game, int seconds, bool watchMemory, Func<double> drawMilliseconds, PassTimes passes)
    {
        var goals = CityMap.JobSites.Select(site => site.RoadAccess.Position).Reverse().ToArray();
        var goal = CityMap.JobSites.Last(site => site.District == District.Harbour).RoadAccess.Position;
        var next = Array.IndexOf(goals, goal);
        DrivingPilot pilot = new();
        List<Frame> frames = [];
        game.FrameSeconds = FrameSeconds;
        while (frames.Count * FrameSeconds < seconds)
        {
            if (Vector3.Distance(GameManager.Instance.PlayerPosition, goal) <= ArrivedMetres)
            {
                if (!watchMemory)
                    break;

                next = (next + 1) % goals.Length;
                goal = goals[next];
            }

            var (start, collections) = (Stopwatch.GetTimestamp(), GC.CollectionCount(0));
            pilot.DriveTo(goal);
            game.RunFrames();
            var took = Stopwatch.GetElapsedTime(start);
            frames.Add(new Frame(CityMap.DistrictAt(GameManager.Instance.PlayerPosition), took.TotalMilliseconds,
                drawMilliseconds(), passes.LastFrame.ToArray(), GC.CollectionCount(0) - collections));
            if (watchMemory && frames.Count % SampleFrames == 0)
                PrintMemory(frames.Count * FrameSeconds);
        }

        return frames;
    }

    private static void PrintMemory(float seconds)
    {
        using var process = Process.GetCurrentProcess();
        var (resident, managed) = (process.WorkingSet64 >> 20, GC.GetTotalMemory(false) >> 20);
        var held = GC.GetGCMemoryInfo().TotalCommittedBytes >> 20;
        Console.WriteLine($"memory at {seconds,5:F0} s: resident {resident} MB, managed {managed} MB (held {held} MB)");
    }

    private static double Percentile(IEnumerable<Frame> frames, double share) =>
        FrameTimes.Percentile([.. frames.Select(frame => frame.Milliseconds)], share);

    /// <param name="Passes">The milliseconds spent issuing each pass.</param>
    /// <param name="Collections">How many times the collector ran.</param>
    private readonly record struct Frame(
        District District, double Milliseconds, double DrawMilliseconds, double[] Passes, int Collections);
}
