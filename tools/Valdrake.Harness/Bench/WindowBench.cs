using System.Diagnostics;
using Valdrake.Content;
using Valdrake.Content.City;
using Valdrake.Content.City.Layout;
using Valdrake.Desktop;
using Valdrake.Desktop.Startup;
using Valdrake.Game.Core;
using Valdrake.Harness.Autopilot;

namespace Valdrake.Harness.Bench;

/// <summary>
/// Draws every frame of a drive across the three districts, siren on, in a window on tier 1 with no frame limit.
/// </summary>
public static class WindowBench
{
    private const float FrameSeconds = 1f / 30f;
    private const float ArrivedMetres = 40f;

    public static void Run(int seconds)
    {
        SharedContent.Prepare();
        using GameWindow window = new(new WindowOptions(1280, 720, Tier: 1));
        using HeadlessGame game = new(new Installation
        {
            Host = new HeadlessHost { ScreenSize = window.Size, GraphicsTier = window.Tier },
        });
        game.RunFrames(2);
        window.Draw(game.Scene);
        var firstScreen = DateTime.Now - Process.GetCurrentProcess().StartTime;

        void Draw() => window.Draw(game.Scene);
        game.BeforeFrame += Draw;
        game.GoOnPatrol();
        game.Press(Key.Q);
        var frames = Drive(game, seconds);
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

    private static List<Frame> Drive(HeadlessGame game, int seconds)
    {
        var goal = CityMap.JobSites.Last(site => site.District == District.Harbour).RoadAccess.Position;
        DrivingPilot pilot = new();
        List<Frame> frames = [];
        game.FrameSeconds = FrameSeconds;
        while (frames.Count * FrameSeconds < seconds
            && Vector3.Distance(GameManager.Instance.PlayerPosition, goal) > ArrivedMetres)
        {
            var start = Stopwatch.GetTimestamp();
            pilot.DriveTo(goal);
            game.RunFrames();
            var took = Stopwatch.GetElapsedTime(start);
            frames.Add(new Frame(CityMap.DistrictAt(GameManager.Instance.PlayerPosition), took.TotalMilliseconds));
        }

        return frames;
    }

    private static double Percentile(IEnumerable<Frame> frames, double share) =>
        FrameTimes.Percentile([.. frames.Select(frame => frame.Milliseconds)], share);

    private readonly record struct Frame(District District, double Milliseconds);
}
