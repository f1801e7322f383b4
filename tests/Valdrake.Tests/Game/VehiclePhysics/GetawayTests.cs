/*
 * Drives the car into street furniture near the main spawn, then checks that it can reverse out
 * and drive away. Approach picks the obstacle and a slanted direction, and the test parks the car
 * short of it and works the keys. Positions noted after each stage are compared, so the stages
 * must run in this order.
 */
using Valdrake.Content.City;
using Valdrake.Content.City.Furniture;
using Valdrake.Content.City.Layout;
using Valdrake.Content.City.Scenery;
using Valdrake.Harness;
using Valdrake.Harness.Autopilot;

namespace Valdrake.Tests.Game.VehiclePhysics;

public sealed class GetawayTests
{
    private static readonly Vector2 Gate = CityMap.MainSpawn.Position.ToPlan();

    private static RigidBody Car => VehicleManager.Instance.GetActiveVehicle().SelfRigidbody;

    /// <summary>Near the station, where a new player first drives: what there is to run into.</summary>
    public static TheoryData<string> Obstacles => ["lamp post", "tree", "kerb and railing"];

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_car_that_has_driven_into_what_stands_by_the_street_backs_away_and_drives_off_again(string what)
    {
        using var game = HeadlessGame.OnPatrol();
        var (target, approach) = Approach(what);
        // Starts 9 back along the approach, at road height, and 0.6 to one side, so that the car
        // doesn't meet the obstacle dead centre.
        game.ParkAt(new Spot(Relief.OnRoad((target - approach * 9f).ToPlan()), approach.Yaw).Step(0.6f, 0f));
        game.Hold(Key.W, 3f);
        // Waits for the car to come to rest against the obstacle, so that the distance backed is
        // measured from there.
        game.RunUntil(() => MathF.Abs(DrivingPilot.Speed) < 0.3f, 5f);
        var pressed = Car.Transform.Position;

        game.Hold(Key.S, 2f);
        // Lets the car roll on with no key held before its place is noted.
        game.Run(2f);
        var backed = Car.Transform.Position;
        Assert.True(Vector3.Distance(pressed, backed) > 2.5f, $"Backed {Vector3.Distance(pressed, backed):F1} m.");

        // Away to the side, past whatever it hit.
        game.Input.Press(Key.D);
        game.Hold(Key.W, 2.5f);
        game.Input.Release(Key.D);
        var driven = Vector3.Distance(backed, Car.Transform.Position);
        // Needs both distance and speed: a car that slid 4 m and stuck again would fail on speed.
        Assert.True(driven > 4f && DrivingPilot.Speed > 2f, $"Drove {driven:F1} m, going {DrivingPilot.Speed:F1} m/s.");
    }

    /// <summary>The thing's nearest point to run into, and the way towards it.</summary>
    private static (Vector3 Target, Vector3 Approach) Approach(string what)
    {
        var (yard, north) = (CityMap.MainSpawn, -CityMap.MainSpawn.Forward);
        switch (what)
        {
            case "lamp post":
                var prop = new PropPlan().Placed.Where(placed => placed.Kind == Props.Lantern)
                    .MinBy(placed => Vector2.Distance(placed.Spot.Position.ToPlan(), Gate)).Spot.Position;
                // The line from the middle of the street to the post leads off the road, so the
                // car comes at it from the street side.
                return (prop, Slanted(prop - CityMap.MiddleOfStreet(prop)));
            case "tree":
                var trunk = CityTrees.Trunks.MinBy(trunk => Vector2.Distance(trunk.ToPlan(), Gate));
                return (trunk, Slanted(trunk - CityMap.MiddleOfStreet(trunk)));
            default:
                // Any other name lands here, so a new obstacle needs its own case above.
                return (yard.Step(-12f, 20f).Position, Slanted(north));
        }

        // Hitting it at a slant, a corner first, is what wedges a car if anything does.
        static Vector3 Slanted(Vector3 towards) => Quaternion.Euler(0f, 30f, 0f) * towards.Flat.Normalized;
    }
}
