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
        Option<int> tier = new("--tier") { Description = "The graphics tier to draw at", DefaultValueFactory = _ => 1 };
        Option<bool> waitPasses = new("--wait-passes")
        {
            Description = "Let each pass finish before the next, to time it by the wall clock (slows the frame)",
        };
        tier.AcceptOnlyFromAmong("0", "1", "2");

        Command command = new("bench", "Measures frames while the autopilot drives through full traffic.")
        {
            seconds, seed, window, tier, waitPasses,
        };
        command.SetAction(parsed =>
        {
            if (parsed.GetValue(window))
                WindowBench.Run(parsed.GetValue(seconds), parsed.GetValue(tier), parsed.GetValue(waitPasses));
            else
                HeadlessBench.Run(parsed.GetValue(seconds), parsed.GetValue(seed));
        });
        return command;
    }
}
