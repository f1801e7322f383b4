using System.CommandLine;

namespace Valdrake.Harness.Autopilot;

/// <summary>
/// The "newcomer" verb: a first session on a fresh install, once for each seed, played by a pilot who knows only
/// what is on the screen. It passes when nine calls in ten are won in time.
/// </summary>
public static class NewcomerCommand
{
    private const float GiveUpSeconds = 600f;
    private const float WinsNeeded = 0.9f;

    public static Command Create()
    {
        Option<int> seeds = new("--seeds") { Description = "How many games", DefaultValueFactory = _ => 10 };
        Option<int> firstSeed = new("--first-seed") { Description = "The first game's seed", DefaultValueFactory = _ => 1 };
        Command command = new("newcomer", "Plays a new player's first call by what the screen shows.")
        {
            seeds, firstSeed,
        };
        command.SetAction(parsed => Run(parsed.GetValue(firstSeed), parsed.GetValue(seeds)));
        return command;
    }

    private static int Run(int firstSeed, int seeds)
    {
        var (won, stuckMost) = (0, 0f);
        for (var seed = firstSeed; seed < firstSeed + seeds; seed++)
        {
            using var game = HeadlessGame.OnPatrol(new Installation { Seed = seed });
            game.FrameSeconds = 1f / 30f;
            NewcomerPilot pilot = new(game);
            pilot.Play(GiveUpSeconds);

            var jobs = PoliceMissionManager.Instance;
            var isWon = SaveDataManager.Instance.PlayerAnalytics.TotalJobsCompleted > 0;
            won += isWon ? 1 : 0;
            stuckMost = MathF.Max(stuckMost, pilot.StuckSecondsMost);
            Console.WriteLine($"seed {seed,3}: {(isWon ? "won" : "LOST")} after {jobs.TimeInMission:F0} of " +
                $"{jobs.MissionTotalTime:F0} s, longest stuck {pilot.StuckSecondsMost:F1} s, at {Officer.Position:F0}");
        }

        Report.Print(new { seeds, won, stuck_s_most = MathF.Round(stuckMost, 1) });
        return won >= MathF.Ceiling(WinsNeeded * seeds) ? 0 : 1;
    }
}
