using System.Diagnostics;
using Valdrake.Content;
using Valdrake.Content.City;
using Valdrake.Content.City.Layout;
using Valdrake.Desktop;
using Valdrake.Desktop.Audio;
using Valdrake.Desktop.Startup;
using Valdrake.Game.Core;
using Valdrake.Harness.Autopilot;

namespace Valdrake.Harness.Bench;

/// <summary>
/// Draws every frame of a drive across the three districts, siren on, in a window on tier 1 with no frame limit.
/// Watching memory, it drives on from site to site and prints the resident memory every half minute of game time.
/// </summary>
public static class WindowBench
{
    private const float FrameSeconds = 1f / 30f;
    private const float ArrivedMetres = 40f;
    private const int SampleFrames = 900;

    public static void Run(int seconds, bool watchMemory)
    {
        SharedContent.Prepare();
        using GameWindow window = new(new WindowOptions(1280, 720, Tier: 1));
        using HeadlessGame game = new(new Installation
        {
            Host = new HeadlessHost { ScreenSize = window.Size, GraphicsTier = window.Tier },
        });
        // As in the game, so that the sounds' memory is counted.
        using var sound = watchMemory ? new AudioOutput(game.Scene.Audio) : null;
        game.RunFrames(2);
        window.Draw(game.Scene);
        var firstScreen = DateTime.Now - Process.GetCurrentProcess().StartTime;

        void Draw() => window.Draw(game.Scene);
        game.BeforeFrame += Draw;
        game.GoOnPatrol();
        game.Press(Key.Q);
        var frames = Drive(game, seconds, watchMemory);
        game.BeforeFrame -= Draw;

        foreach (var district in frames.GroupBy(frame => frame.District))
        {
            var (median, slow) = (Percentile(district, 0.5), Percentile(district, 0.99));
            Console.WriteLine($"{district.Key,-9} median {median,5:F1} ms, p99 {slow,5:F1} ms");
        }

        Report.Print(new
        {
            fps = Math.Round(1000 / Percentile(frames, 0.5), 1),
            frame_p99_ms = Math.Round(Percentile(frames, 0.99), 1),
            first_screen_s = Math.Round(firstScreen.TotalSeconds, 2),
            peak_mb = Process.GetCurrentProcess().PeakWorkingSet64 >> 20,
        });
    }

    /// <summary>To the last site of the harbour; watching memory, on to the others in turn.</summary>
    private static List<Frame> Drive(HeadlessGame game, int seconds, bool watchMemory)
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

            var start = Stopwatch.GetTimestamp();
            pilot.DriveTo(goal);
            game.RunFrames();
            var took = Stopwatch.GetElapsedTime(start);
            frames.Add(new Frame(CityMap.DistrictAt(GameManager.Instance.PlayerPosition), took.TotalMilliseconds));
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

    private readonly record struct Frame(District District, double Milliseconds);
}
