/*
 * Runs a game for each chase or escort entry and samples the vehicle's own driving four times a
 * second, with no pilot for the player. Drives takes the job, finds the AI agent, measures it
 * until the job ends, it crashes or time runs out, then prints a line and gives the verdict. The
 * number of failed entries becomes the exit code, so zero means that all passed.
 */
using System.CommandLine;
using Valdrake.Content.City;
using Valdrake.Content.Jobs;

namespace Valdrake.Harness.Autopilot;

/// <summary>
/// The "job-vehicles" verb: left alone, every fleeing vehicle must still be driving after three minutes, and with its
/// attackers down every escorted car must arrive.
/// </summary>
public static class JobVehiclesCommand
{
    private const float Seconds = 180f;
    private const float StillDrivingSeconds = 20f;
    private const float StillDrivingMetres = 100f;

    private static PoliceMissionManager Jobs => PoliceMissionManager.Instance;

    public static Command Create()
    {
        Option<int> seed = new("--seed") { Description = "The seed of the games" };
        Option<int?> job = new("--job") { Description = "Try only this entry of the catalogue" };
        Command command =
            new("job-vehicles", "Leaves each chased or escorted vehicle to drive by itself.") { seed, job };
        // The first filter relies on the enum's order, with the chases and escorts from
        // CarChase_Bike upwards. Without --job an index is compared with itself, which keeps every
        // entry.
        command.SetAction(parsed => JobCatalogue.Entries.Index()
            .Where(entry => entry.Item.MissionType >= PoliceMissionManager.MissionTypes.CarChase_Bike)
            .Where(entry => entry.Index == (parsed.GetValue(job) ?? entry.Index))
            .Count(entry => !Drives(entry.Index, parsed.GetValue(seed))));
        return command;
    }

    private static bool Drives(int job, int seed)
    {
        using var game = HeadlessGame.OnPatrol(new Installation { Seed = seed });
        game.TakeJob(job);
        var agent = (Jobs.IsEscort ? Jobs.Escort.SpawnedAIVehicle : Jobs.Chase.SpawnedAIVehicle)!.Get<AINavAgent>();
        if (Jobs.IsEscort)
            game.ParkAt(CityMap.LaneNear(agent.Transform.Position.X, agent.Transform.Position.Z,
                agent.Transform.Forward).Step(0f, -12f));

        var (metres, lateMetres, widest) = (0f, 0f, 0f);
        while (Jobs.TimeInMission < Seconds && !Jobs.IsInMissionEndStage && !agent.Crashed)
        {
            if (Jobs.JobState == JobState.AmbushOrArrested)
                DefeatWave();
            // Distance is speed times the quarter second just run, so 12 m/s adds 3 m.
            game.Run(1f / 4f);
            var step = agent.SelfRigidbody.Velocity.Length() / 4f;
            var place = agent.Transform.Position.ToPlan();
            var way = CityMap.Streets.NearestWay(place);
            // Distance from the centre line less half the width: 7 m out on a 10 m street is 2 m
            // over. Inside the street it is negative, and widest stays at zero.
            widest = MathF.Max(widest, way.Line.DistanceTo(place) - way.Street.Width / 2f);
            (metres, lateMetres) =
                (metres + step, Jobs.TimeInMission > Seconds - StillDrivingSeconds ? lateMetres + step : 0f);
        }

        // A chased vehicle must cover over 100 m in the last 20 seconds, an average above 5 m/s. A
        // chase that ends before then has no late metres and fails.
        var isSound = Jobs.IsEscort ? Jobs.TotalJobsCompleted == 1 : !agent.Crashed && lateMetres > StillDrivingMetres;
        Console.WriteLine(
            $"{job,2} {Jobs.ActiveMissionType,-14} {(isSound ? "ok    " : "FAILED")} {metres,5:F0} m in " +
            $"{Jobs.TimeInMission,3:F0} s, damage {agent.DamageAmount,4:F0}, at most {widest:F1} m over a kerb, " +
            $"ended at {agent.Transform.Position:F0}");
        return isSound;
    }

    private static void DefeatWave()
    {
        // The indices are copied first, so that a kill cannot disturb the list being walked.
        foreach (var i in Jobs.GetActiveAI().ToArray())
            EnemyCharacterManager.Instance.CurrentActiveEnemies[i].KillEnemy();
    }
}
