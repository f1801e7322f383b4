/*
 * Puts each police vehicle through the same driving tests and prints its figures as one block of
 * text. The command's action makes a single RoadTest with the chosen physics step and uses it for
 * every vehicle, by index in VehicleManager. Report makes the vehicle current with Take, which
 * must come first, then drives the tests.
 */
using System.CommandLine;

namespace Valdrake.Harness.RoadTests;

/// <summary>The "road-test" verb: the figures by which the police vehicles are tuned.</summary>
public static class RoadTestCommand
{
    private const int MostCrashes = 80;

    public static Command Create()
    {
        Option<float> step = new("--step") { Description = "The physics step", DefaultValueFactory = _ => 0.02f };
        Command command = new("road-test", "Measures how each police vehicle goes, stops, turns and crashes.") { step };
        command.SetAction(parsed =>
        {
            using RoadTest test = new(parsed.GetValue(step));
            for (var id = 0; id < VehicleManager.Instance.Vehicles.Count; id++)
                Report(test, id);
        });
        return command;
    }

    private static void Report(RoadTest test, int id)
    {
        test.Take(id);
        var (toHundred, toTop) = test.Accelerate();
        var (metres, stray) = test.Brake();
        var (kerbHeight, kerb) = test.ClimbKerb(20f);
        // The holes in the string are filled from top to bottom, so the tests are driven while the
        // text is built. The crashes stay last because they wear the engine down.
        Console.WriteLine($"""
            {RoadTest.Vehicle.ModelName}: 100 km/h in {toHundred:F1} s, 90 % of top speed in {toTop:F1} s
              stops in {metres:F0} m, {stray:F2} m off line; creeps {test.CreepOnSlope():F3} m on a hill
              rolls {test.Coast():F0} m from 40 mph with nothing held
              junction   {test.TakeJunction()}
              power on   {test.Corner(8f, Key.W, Key.D)}
              fast bend  {test.Corner(28f, Key.W, Key.D)}
              handbrake  {test.HandbrakeTurn(22f, 0.5f)}
              held       {test.HandbrakeTurn(22f, 1.1f)}
              from speed {test.HandbrakeTurn(36f, 1.6f)}
              swerve     {test.Swerve()}
              kerb       {kerb}, up {kerbHeight:F2} m
              burns after {CrashesToFire(test)} crashes at 20 m/s
            """);
    }

    /// <summary>
    /// Returns 12 if the twelfth crash brings the engine to 0, and 0 if it was there already.
    /// MostCrashes ends the loop for a vehicle that holds out, so 80 can also mean that no fire
    /// came.
    /// </summary>
    private static int CrashesToFire(RoadTest test)
    {
        var condition = VehicleManager.Instance.GetActiveVehicleSaveData()!.VehicleDamage;
        var crashes = 0;
        for (; condition.Engine > 0f && crashes < MostCrashes; crashes++)
            test.Crash(20f);

        // The fire is put out before it can end the patrol.
        condition.Engine = 1f;
        return crashes;
    }
}
