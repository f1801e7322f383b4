/*
 * Declares the options of the "bench" verb and hands them to one of three benches when it is
 * invoked. Create only builds and returns the command; the values are read inside its action,
 * after parsing. --window chooses drawn frames over headless ones, and each bench receives only
 * some of the options, so the rest are accepted and have no effect.
 */
using System.CommandLine;

namespace Valdrake.Harness.Bench;

/// <summary>The "bench" verb.</summary>
public static class BenchCommand
{
    public static Command Create()
    {
        Option<int> seconds = new("--seconds") { Description = "Game time to measure", DefaultValueFactory = _ => 90 };
        Option<int> seed = new("--seed") { Description = "The random seed", DefaultValueFactory = _ => 1 };
        Option<bool> window = new("--window") { Description = "Draw every frame of a drive across the city instead" };
        Option<int> tier = new("--tier")
        {
            Description = "With --window, the graphics tier to draw at",
            DefaultValueFactory = _ => 1,
        };
        Option<bool> waitPasses = new("--wait-passes")
        {
            Description = "With --window, let each pass finish before the next, to time it by the wall clock " +
                "(slows the frame)",
        };
        Option<bool> memory = new("--memory")
        {
            Description = "With --window, drive on from site to site and print the resident memory every 30 s",
        };
        Option<bool> firstMinute = new("--first-minute")
        {
            Description = "With --window, play the first minute instead, from the menu through the first drive, call, " +
                "blast and walk, and tell its longest frames",
        };
        Option<int?> parked = new("--parked")
        {
            Description = "Instead stop in a lane just past this junction (as traffic-lock numbers them), " +
                "beside the queue that forms",
        };
        // The check compares the argument's text, so "3" is refused while parsing, before a bench
        // starts.
        tier.AcceptOnlyFromAmong("0", "1", "2");

        Command command = new("bench", "Measures frames while the autopilot drives through full traffic.")
        {
            seconds, seed, window, tier, waitPasses, memory, firstMinute, parked,
        };
        command.SetAction(parsed =>
        {
            // --first-minute counts only together with --window, and is tested first because the
            // plain window run would otherwise take it. Without --window it falls through to the
            // headless bench.
            if (parsed.GetValue(window) && parsed.GetValue(firstMinute))
            {
                FirstMinuteBench.Run(parsed.GetValue(tier));
            }
            else if (parsed.GetValue(window))
            {
                WindowBench.Run(parsed.GetValue(seconds), parsed.GetValue(tier), parsed.GetValue(waitPasses),
                    parsed.GetValue(memory));
            }
            else
            {
                // Seed and parked reach only this branch; parked stays null unless given, which
                // means a patrol instead of a stop.
                HeadlessBench.Run(parsed.GetValue(seconds), parsed.GetValue(seed), parsed.GetValue(parked));
            }
        });
        return command;
    }
}
