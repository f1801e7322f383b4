using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Valdrake.Content.City;

namespace Valdrake.Harness.TrafficLock;

/// <summary>
/// The "traffic-lock" verb: parks the player at a junction or in a job site's lot for a while, and tells whether the
/// traffic around went on flowing.
/// </summary>
public static class TrafficLockCommand
{
    private const float FrameSeconds = 1f / 30f;

    /// <summary>How long the traffic is watched once the player has driven out of a junction's box.</summary>
    private const float AfterDrivingAwaySeconds = 120f;

    /// <summary>A jam that the player caused in a junction's box must be gone this soon after they drive away.</summary>
    private const double JamClearsSeconds = 60;

    /// <summary>The longest that a car may wait anywhere, for the other group at a junction included.</summary>
    private const double LongestFairWaitSeconds = 150;

    public static Command Create()
    {
        Option<int> minutes = new("--minutes") { Description = "Game minutes to wait", DefaultValueFactory = _ => 10 };
        Option<int[]> seeds = new("--seed")
        {
            Description = "The random seeds; each also picks a different street out of the junction",
            DefaultValueFactory = _ => [1],
            AllowMultipleArgumentsPerToken = true,
        };
        Option<ParkingMode[]> modes = new("--mode")
        {
            Description = "Where the player waits: Corner, OnFoot, InLane, Box (of the junction) or Lot (of a job site)",
            DefaultValueFactory = _ => [ParkingMode.Corner],
            AllowMultipleArgumentsPerToken = true,
        };
        Option<int[]> junctions = new("--junction")
        {
            Description = "Wait only at these junctions, or job sites' lots",
            AllowMultipleArgumentsPerToken = true,
        };
        Option<int> parallel = new("--parallel")
        {
            Description = "How many games to play side by side",
            DefaultValueFactory = _ => 1,
        };
        Option<bool> verbose = new("--verbose") { Description = "Print each game's figures" };

        Command command = new("traffic-lock", "Parks the player and watches whether the traffic locks.")
        {
            minutes, seeds, modes, junctions, parallel, verbose,
        };
        command.SetAction(parsed =>
        {
            var only = parsed.GetValue(junctions) is { Length: > 0 } chosen ? chosen : null;
            var runs = parsed.GetValue(modes)!
                .SelectMany(mode => only ?? Enumerable.Range(0, Parking.Targets(mode)), (mode, target) => (mode, target))
                .SelectMany(_ => parsed.GetValue(seeds)!,
                    (place, seed) => new Run(place.mode, place.target, seed, parsed.GetValue(minutes)))
                .ToList();
            if (runs.Find(run => run.Target < 0 || run.Target >= Parking.Targets(run.Mode)) is { } missing)
            {
                var last = Parking.Targets(missing.Mode) - 1;
                Console.Error.WriteLine($"{missing.Mode} has no place {missing.Target}, only 0 to {last}.");
                return 2;
            }

            return Sweep(runs, parsed.GetValue(parallel), parsed.GetValue(verbose) || runs.Count == 1);
        });
        return command;
    }

    public sealed record Run(ParkingMode Mode, int Target, int Seed, int Minutes)
    {
        public string[] Arguments =>
        [
            "traffic-lock", "--mode", Mode.ToString(), "--junction", Target.ToString(), "--seed", Seed.ToString(),
            "--minutes", Minutes.ToString(),
        ];

        public override string ToString() => $"{Mode} {Parking.NameOf(Mode, Target)} seed {Seed}";
    }

    /// <param name="Place">Where the longest wait was.</param>
    public sealed record Figures(
        int cars, int still_60s_at_end, int most_still_at_once, double longest_wait_s, int stacked_pairs_most,
        string? Place = null);

    private static int Sweep(List<Run> runs, int parallel, bool isVerbose)
    {
        List<(Run Run, Figures Figures)> results = [];
        if (runs.Count == 1)
        {
            results.Add((runs[0], Play(runs[0])));
        }
        else
        {
            Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, parallel) }, run =>
            {
                var figures = PlayApart(run);
                lock (results)
                {
                    results.Add((run, figures));
                    if (isVerbose)
                        Console.WriteLine($"{run}: {JsonSerializer.Serialize(figures)}");
                }
            });
        }

        var worst = results.MaxBy(result => result.Figures.longest_wait_s);
        if (runs.Count > 1)
            Console.WriteLine($"Longest wait: {worst.Run}, at {worst.Figures.Place}");
        var isFlowing = results.All(result => IsFlowing(result.Run, result.Figures));
        Report.Print(new
        {
            cars = results.Min(result => result.Figures.cars),
            still_60s_at_end = results.Max(result => result.Figures.still_60s_at_end),
            most_still_at_once = results.Max(result => result.Figures.most_still_at_once),
            longest_wait_s = worst.Figures.longest_wait_s,
            stacked_pairs_most = results.Max(result => result.Figures.stacked_pairs_most),
        });
        return isFlowing ? 0 : 1;
    }

    private static bool IsFlowing(Run run, Figures figures) => figures.stacked_pairs_most == 0 && (run.Mode switch
    {
        // In a junction's box the player holds the traffic up for as long as they stand there; what counts is that
        // once they drive away, every car moves on within a minute and none stands that long again.
        ParkingMode.Box => figures.longest_wait_s < JamClearsSeconds,
        _ => figures.longest_wait_s <= LongestFairWaitSeconds,
    });

    /// <summary>In a process of its own, as a game holds the scene's statics.</summary>
    private static Figures PlayApart(Run run)
    {
        var self = typeof(TrafficLockCommand).Assembly.Location;
        var host = Environment.ProcessPath!;
        ProcessStartInfo start = new(host) { RedirectStandardOutput = true, RedirectStandardError = true };
        if (!string.Equals(Path.GetFileNameWithoutExtension(host), Path.GetFileNameWithoutExtension(self)))
            start.ArgumentList.Add(self);
        foreach (var argument in run.Arguments)
            start.ArgumentList.Add(argument);

        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        // A game that saw a lock ends with 1, and its figures all the same.
        if (process.ExitCode is not (0 or 1) || lines.Length == 0 || !lines[^1].StartsWith('{'))
            throw new InvalidOperationException($"{run} failed: {errors.Result}");
        var figures = JsonSerializer.Deserialize<Figures>(lines[^1])!;
        return figures with { Place = lines.Length > 1 ? lines[^2] : null };
    }

    private static Figures Play(Run run)
    {
        using var game = HeadlessGame.OnPatrol(new Installation { Seed = run.Seed });
        var spot = Parking.Stop(game, run.Mode, run.Target, run.Seed);

        game.FrameSeconds = FrameSeconds;
        TrafficWatch watch = new();
        var seconds = 0;
        for (; seconds < run.Minutes * 60; seconds++)
        {
            game.Run(1f);
            watch.Sample(seconds);
        }

        // The figures of a junction's box are those of the minutes after the player has driven onto the pavement.
        if (run.Mode == ParkingMode.Box)
        {
            game.ParkAt(Parking.Corner(CityMap.Streets.NearestWay(spot.Position.ToPlan(), spot.Forward.ToPlan())));
            watch.Restart();
            for (var end = seconds + AfterDrivingAwaySeconds; seconds < end; seconds++)
            {
                game.Run(1f);
                watch.Sample(seconds);
            }
        }

        if (watch.StackedPlace is { } stacked)
            Console.WriteLine($"Cars stacked at {stacked:F0}");
        Console.WriteLine($"{watch.LongestWaitPlace:F0}");
        return new Figures(
            TrafficLaneManager.Instance.TotalAIVehicles, watch.StillAtEnd, watch.MostStillAtOnce,
            Math.Round(watch.LongestWaitSeconds), watch.StackedPairsMost);
    }
}
