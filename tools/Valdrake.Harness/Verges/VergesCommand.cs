using System.CommandLine;
using Valdrake.Game.Player;
using Valdrake.Game.Traffic;
using Valdrake.Game.Traffic.Cars;
using Valdrake.Harness.Autopilot;

namespace Valdrake.Harness.Verges;

/// <summary>
/// The "verges" verb: the autopilot patrols through full traffic, stops in its lane now and then, and throws a car near
/// it off its lane every so often, while every car's wheels are watched for pavements and lawns. It fails when a car
/// on its lane, or driving round the player, is seen off the road.
/// </summary>
public static class VergesCommand
{
    private const float FrameSeconds = 1f / 30f;
    private const float WarmUpSeconds = 20f;
    private const float NearestKnockMetres = 12f;
    private const float FarthestKnockMetres = 60f;
    private const int PlacesShown = 8;
    private const float StopEverySeconds = 120f;
    private const float StopSeconds = 30f;

    public static Command Create()
    {
        Option<int> minutes = new("--minutes") { Description = "Game minutes to watch", DefaultValueFactory = _ => 10 };
        Option<int> seed = new("--seed") { Description = "The random seed", DefaultValueFactory = _ => 1 };
        Option<int> knockSeconds = new("--knock-every")
        {
            Description = "Seconds between two cars thrown off their lanes; 0 for none",
            DefaultValueFactory = _ => 15,
        };

        Command command = new("verges", "Counts the seconds that traffic cars spend on pavements and lawns.")
        {
            minutes, seed, knockSeconds,
        };
        command.SetAction(parsed =>
            Play(parsed.GetValue(minutes), parsed.GetValue(seed), parsed.GetValue(knockSeconds)));
        return command;
    }

    private static int Play(int minutes, int seed, int knockSeconds)
    {
        using var game = HeadlessGame.OnPatrol(new Installation { Seed = seed });
        game.FrameSeconds = FrameSeconds;
        game.WaitForTraffic();
        game.Press(Key.Q);
        // Now and then the player stops in the lane for a while, so that the cars held up behind drive round.
        Patrol patrol = new();
        DrivingPilot brakes = new();
        var stopAt = 0f;
        game.BeforeFrame += () =>
        {
            if ((Time.Now - stopAt) % StopEverySeconds > StopEverySeconds - StopSeconds)
                brakes.Stop();
            else
                patrol.Drive();
        };
        // The watch is of the traffic: the patrol never runs dry, and a wrecked patrol car is given up for a new one.
        game.BeforeFrame += () => FuelManager.Instance.SetFuel(1f);
        game.Run(WarmUpSeconds);
        stopAt = Time.Now;

        Random random = new(seed);
        VergeWatch watch = new();
        var wrecks = 0;
        var frames = Scalar.RoundToInt(minutes * 60f / FrameSeconds);
        var knockFrames = knockSeconds > 0 ? Scalar.RoundToInt(knockSeconds / FrameSeconds) : int.MaxValue;
        for (var frame = 1; frame <= frames; frame++)
        {
            if (frame % knockFrames == 0)
                KnockOneNear(random);
            game.RunFrames();
            if (Time.Delta == 0f && game.Shows("Vehicle Destroyed!"))
            {
                wrecks++;
                game.Click("Continue");
            }

            watch.Sample(Time.Delta);
        }

        foreach (var place in watch.WorstPlaces(PlacesShown))
            Console.WriteLine(place);
        Report.Print(new
        {
            cars = TrafficLaneManager.Instance.TotalAIVehicles,
            game_s = Math.Round(watch.Seconds),
            patrol_wrecked = wrecks,
            knocked = watch.Knocks,
            lane_s = Math.Round(watch.LaneSeconds, 1),
            passes = watch.Passes,
            passing_s = Math.Round(watch.PassingSeconds, 1),
            rejoin_s = Math.Round(watch.RejoinSeconds, 1),
            rejoin_middle_s = Math.Round(watch.RejoinAcrossSeconds, 1),
            regain_s_most = Math.Round(watch.RegainSecondsMost, 1),
        });

        // Cars on their lanes, or driving round the player, have no excuse to be off the road at all.
        return watch.LaneSeconds + watch.PassingSeconds > 0f ? 1 : 0;
    }

    /// <summary>Throws a car that follows its lane near the player aside, as a glancing blow would.</summary>
    private static void KnockOneNear(Random random)
    {
        var player = VehicleManager.Instance.GetActiveVehicle().Container.Transform.Position;
        var near = TrafficLaneManager.Instance.CarObjects.Where(car => car.IsOnRoad && car.VehicleObj.IsActive
                && Vector3.Distance(car.VehicleObj.Transform.Position, player) is >= NearestKnockMetres
                    and <= FarthestKnockMetres)
            .ToList();
        if (near.Count == 0)
            return;

        var car = near[random.Next(near.Count)];
        var (velocity, transform) = (car.VehicleRigidbody.Velocity, car.VehicleObj.Transform);
        car.CarHandler.DebugBringOffRoad();
        if (car.IsOnRoad)
            return;

        var side = random.Next(2) == 0 ? -1f : 1f;
        car.VehicleRigidbody.Velocity = velocity + transform.Right * (side * (4f + random.NextSingle() * 5f));
        car.VehicleRigidbody.AngularVelocity = Vector3.Up * (side * random.NextSingle() * 2f);
    }
}
