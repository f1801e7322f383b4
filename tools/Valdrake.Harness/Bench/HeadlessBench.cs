/*
 * Measures the cost of the game's own frames with nothing drawn. Run warms the game up, either
 * patrolling or parked, then plays two measured stretches: the first timed frame by frame through
 * FrameTimes, the second, half as long, with a profiler that breaks the cost down by name.
 * BeforeFrame starts each timing and the loop ends it after RunFrames, so each pass of the loop
 * must run exactly one frame.
 */
using Valdrake.Harness.TrafficLock;
using Valdrake.Harness.Autopilot;

namespace Valdrake.Harness.Bench;

/// <summary>Times the game's own frames, without drawing, while the autopilot patrols through full traffic.</summary>
public static class HeadlessBench
{
    private const float WarmUpSeconds = 60f;
    private const int CostsShown = 14;

    public static void Run(int seconds, int seed, int? parkedAt = null)
    {
        using var game = HeadlessGame.OnPatrol(new Installation { Seed = seed });
        game.WaitForTraffic();
        game.Press(Key.Q);
        // Only null means a patrol; junction 0 is a junction like the others.
        if (parkedAt is { } junction)
            ParkBesideJam(game, junction, seed);
        else
            game.BeforeFrame += new Patrol().Drive;
        game.Run(WarmUpSeconds);

        // The profiler has a cost of its own, so frames are timed first without it.
        var frames = Scalar.RoundToInt(seconds / game.FrameSeconds);
        FrameTimes times = new(frames);
        // Handlers run in the order they were added, so on patrol the driving is done before the
        // clock starts.
        game.BeforeFrame += times.Begin;
        var (collections, miles) = (GC.CollectionCount(2), VehicleManager.Instance.TotalDriveDistance);
        for (var frame = 0; frame < frames; frame++)
        {
            game.RunFrames();
            times.End();
        }

        // Collections cover the timed frames alone; miles, closed after the profiled frames,
        // covers both stretches.
        collections = GC.CollectionCount(2) - collections;
        var profiler = game.Scene.Profiler = new FrameProfiler();
        game.RunFrames(frames / 2);
        miles = VehicleManager.Instance.TotalDriveDistance - miles;

        PrintCosts(profiler, frames / 2);
        Report.Print(new
        {
            cars = TrafficLaneManager.Instance.TotalAIVehicles,
            frame_ms = Math.Round(times.Percentile(0.5), 3),
            frame_p99_ms = Math.Round(times.Percentile(0.99), 3),
            traffic_ms = Math.Round(profiler.Costs[nameof(TrafficLaneManager)].Milliseconds / (frames / 2), 3),
            bytes_per_frame = times.BytesPerFrame,
            gen2 = collections,
            miles = Math.Round(miles, 2),
        });
    }

    /// <summary>Stops in a lane just past the junction, so that a queue forms behind.</summary>
    private static void ParkBesideJam(HeadlessGame game, int junction, int seed)
    {
        game.ParkAt(Parking.SpotFor(ParkingMode.InLane, junction, seed));
        game.WaitForTraffic();
    }

    private static void PrintCosts(FrameProfiler profiler, int frames)
    {
        Console.WriteLine($"{"Per frame",-32}{"ms",8}{"bytes",8}");
        var costs = profiler.Costs.OrderByDescending(cost => cost.Value.Milliseconds);
        // Past the first 14, a cost still shows if it allocates over 10 bytes a frame: with 900
        // frames, more than 9,000 bytes in all.
        foreach (var (name, cost) in costs.Where((cost, rank) => rank < CostsShown || cost.Value.Bytes > frames * 10))
            Console.WriteLine($"{name,-32}{cost.Milliseconds / frames,8:F3}{cost.Bytes / frames,8}");
    }
}
