/*
 * Sets up a soak, plays it and turns the outcome into a report and an exit code. Run builds the
 * game, the journal and the SoakRun from one seed, plays for the given minutes of game time and
 * then reads the figures from all three and from the saved progress.
 */
using System.CommandLine;

namespace Valdrake.Harness.Soak;

/// <summary>The "soak" verb.</summary>
public static class SoakCommand
{
    private const double AllowedGrowthMegabytes = 20;

    public static Command Create()
    {
        Option<int> minutes = new("--minutes") { Description = "The game time to play", DefaultValueFactory = _ => 60 };
        Option<int> seed = new("--seed") { Description = "The random seed", DefaultValueFactory = _ => 1 };
        Option<bool> verbose = new("--verbose") { Description = "Print everything that is done" };

        Command command = new("soak", "Mixes the autopilot with random input and mishaps, and counts what breaks.")
        {
            minutes, seed, verbose,
        };
        command.SetAction(parsed => Run(parsed.GetValue(minutes), parsed.GetValue(seed), parsed.GetValue(verbose)));
        return command;
    }

    private static int Run(int minutes, int seed, bool isVerbose)
    {
        // One installation in four has no keyboard.
        using HeadlessGame game = new(new Installation { Seed = seed, Settings = new() { Touch = seed % 4 == 0 } });
        // The journal has to exist before the run, which hands it on to its helpers and relies on
        // its clock.
        Journal journal = new(game) { IsVerbose = isVerbose };
        SoakRun run = new(game, new Random(seed), journal);
        run.Play(minutes);

        var progress = SaveDataManager.Instance.PlayerAnalytics;
        Console.WriteLine($"Screens seen: {string.Join(", ", journal.ScreensSeen.Order())}");
        Console.WriteLine($"Working set: {Environment.WorkingSet >> 20} MB");
        Report.Print(new
        {
            seed,
            minutes = (int)(journal.Seconds / 60),
            errors = journal.Errors,
            dead_ends = journal.DeadEnds,
            heap_growth_mb = Math.Round(run.HeapGrowthMegabytes, 1),
            explained_errors = journal.ExplainedErrors,
            minutes_running = (int)(journal.SecondsRunning / 60),
            jobs_completed = progress.TotalJobsCompleted,
            jobs_failed = progress.TotalJobsFailed,
        });
        // Returns 0 only without errors or dead ends and with growth below the limit; explained
        // errors don't count. The test uses the unrounded growth, so 19.97 MB prints as 20 and
        // still passes, while exactly 20 fails.
        return journal is { Errors: 0, DeadEnds: 0 } && run.HeapGrowthMegabytes < AllowedGrowthMegabytes ? 0 : 1;
    }
}
