/*
 * Plays one catalogue entry or all of them, and sums up the results in a report and an exit code.
 * Run hands each job to Play, which sets up a patrol from the Career, takes the job, lets a
 * JobPilot play it out and then reads the outcome from the game's managers.
 */
using System.CommandLine;
using Valdrake.Content.Jobs;

namespace Valdrake.Harness.Autopilot;

/// <summary>The "jobs" verb: plays every job of the catalogue from the station, each in a game of its own.</summary>
public static class JobsCommand
{
    public static Command Create()
    {
        Option<int> seed = new("--seed") { Description = "The seed of the games" };
        Option<int?> job = new("--job") { Description = "Play only this entry of the catalogue" };
        Option<uint> jobsDone = new("--jobs-done")
        {
            Description = "Play as an officer who has completed this many jobs, with gear to match",
        };
        Command command = new("jobs", "Plays every job by autopilot.") { seed, job, jobsDone };
        command.SetAction(parsed => Run(
            parsed.GetValue(job) is { } only ? [only] : [.. Enumerable.Range(0, JobCatalogue.Entries.Length)],
            parsed.GetValue(seed), new Career((int)parsed.GetValue(jobsDone))));
        return command;
    }

    /// <summary>A new player who has spent their first cash on the pistol.</summary>
    public static HeadlessGame Recruit(Installation? installation = null) => new Career(0).GoOnPatrol(installation);

    private static int Run(int[] jobs, int seed, Career career)
    {
        var (completed, errors) = (0, 0);
        foreach (var job in jobs)
        {
            // An exception costs only its own job: it is logged and counted, and the next job
            // still gets its game.
            try
            {
                completed += Play(job, seed, career) ? 1 : 0;
            }
            catch (Exception exception)
            {
                Console.Error.WriteLine($"Job {job}: {exception}");
                errors++;
            }
        }

        Report.Print(new { jobs = jobs.Length, completed, errors });
        // Exit code 0 needs every job completed, so a failed or stuck job gives 1 even without an
        // exception.
        return completed == jobs.Length && errors == 0 ? 0 : 1;
    }

    private static bool Play(int job, int seed, Career career)
    {
        // Disposed on return, so the managers must be read before this method ends.
        using var game = career.GoOnPatrol(new Installation { Seed = seed });
        var jobs = PoliceMissionManager.Instance;

        // Only the starter is given three times the time.
        SaveDataManager.Instance.PlayerAnalytics.ForceStarterMission = job == jobs.StarterJob;
        // The job has to be taken before the pilot is built, because JobPilot reads the kind of
        // job in its constructor.
        game.TakeJob(job);
        game.RunFrames();
        new JobPilot(game).Play();

        // The count starts from the career's own, so an officer with 5 jobs done must reach 6.
        var isComplete = jobs.TotalJobsCompleted > career.JobsDone;
        var engine = VehicleManager.Instance.GetActiveVehicleSaveData()!.VehicleDamage.Engine;
        // Completion is tested first, then failure; what remains is a job the pilot left
        // unfinished, shown with its state and goal.
        var outcome = isComplete ? "complete"
            : jobs.TotalJobsFailed > 0 ? $"FAILED: {jobs.FailScreen.Info.Text} At {Officer.Position:F0}"
            : $"STUCK {jobs.JobState} at {Officer.Position:F0}, wanting {jobs.GuidedTo:F0}";
        Console.WriteLine($"{job,2} {jobs.ActiveMissionType,-19} {jobs.TimeInMission,4:F0} s  health " +
            $"{FuelManager.Instance.RemainingHealth:F2}  armour {FuelManager.Instance.RemainingArmor:F2}  " +
            $"engine {engine:F2}  cash {PlayerManager.Instance.PlayerCash,4}  {outcome}");
        return isComplete;
    }
}
