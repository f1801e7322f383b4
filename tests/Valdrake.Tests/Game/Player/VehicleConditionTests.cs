/*
 * Checks how a vehicle's damage is worn in, stored, shown and repaired. Hits, heat and water lower
 * the values in the vehicle's save record; repairs restore them for a price that depends on the
 * engine. Car, Record and Condition look their objects up at each use, so they still fit after a
 * restart, which a reference kept in a local would not. Most tests set the record directly and
 * then let the game act on it.
 */
using Valdrake.Harness;

namespace Valdrake.Tests.Game.Player;

public class VehicleConditionTests
{
    private static VehicleManager Vehicles => VehicleManager.Instance;
    private static VehicleData Car => Vehicles.GetActiveVehicle();
    private static VehicleStore Record => Vehicles.GetActiveVehicleSaveData()!;
    private static VehicleStatusData Condition => Record.VehicleDamage;
    private static AnalyticsStore Progress => SaveDataManager.Instance.PlayerAnalytics;

    // The first vehicle has a strength of 1, so a hit of 0.75 counts as 0.5.
    [Theory]
    [InlineData(0f, 1, "FrontBumper=0.5")]
    [InlineData(70f, 1, "FrontBumper=0.5 FRWheel=0.75")]
    [InlineData(0f, 3, "FrontBumper=0 Radiator=0.25 Engine=0.93")]
    [InlineData(-90f, 1, "LeftDoor=0.5")]
    [InlineData(270f, 3, "Engine=0.98 LeftDoor=0")]
    [InlineData(100f, 1, "RightDoor=0.5 RRWheel=0.88")]
    [InlineData(180f, 1, "Exhaust=0")]
    [InlineData(250f, 1, "RLWheel=0.62 LeftBumper=0.5 Exhaust=0.5")]
    public void A_hit_wears_the_parts_that_face_it(float angle, int hits, string worn)
    {
        // Angle 0 is the front, 90 the right, 180 the rear, and -90 is the same side as 270. Three
        // hits of 0.5 take a bumper to 0 and not below.
        using var game = HeadlessGame.AtMenu();

        for (int i = 0; i < hits; i++)
            Vehicles.DamageVehicle(angle, 0.75f, useCooldown: false);

        var parts =
            typeof(VehicleStatusData).GetFields().Take(13).Select(f => (f.Name, Value: (float)f.GetValue(Condition)!));
        Assert.Equal(worn, string.Join(' ', parts.Where(part => part.Value < 1f)
            .Select(part => FormattableString.Invariant($"{part.Name}={Math.Round(part.Value, 2)}"))));
    }

    [Theory]
    [InlineData(0f, 0b0000_0001, 0f)]
    [InlineData(-0.02f, 0, 0f)]
    [InlineData(2.52f, 0b0000_0011, 2.52f)]
    [InlineData(-0.04f, 0b1000_0000, -0.039f)]
    [InlineData(7f, 0b1111_1111, 5f)]
    public void A_coordinate_fits_in_a_byte(float value, byte stored, float read)
    {
        // The lowest bit is set for values that are not negative, and the other seven hold the
        // size in steps of 5/127, about 0.039. The top bit is one step and the second lowest 64
        // steps, or 2.52. Sizes are cut, not rounded: 0.02 is 0.508 of a step and becomes 0.
        // Beyond 5 the value is capped.
        Assert.Equal(stored, VehicleManager.FloatToByte(value));
        Assert.Equal(read, VehicleManager.ByteToFloat(stored), 0.001f);
    }

    [Fact]
    public void Dents_come_back_after_a_restart_and_go_with_a_repair()
    {
        using var game = Runway.Patrol();
        // Copied, so that later changes to the mesh cannot alter the shape kept for comparison.
        Vector3[] intact = [.. Body()];
        game.Scene.Add(Runway.Block(Runway.Start + new Vector3(20f, 0f, 0f), new Vector3(2f, 8f, 20f)));
        game.Cruise(20f, 0.7f);
        game.Run(0.6f);
        Vector3[] dented = [.. Body()];
        Assert.True(Furthest(intact, dented) > 0.1f);

        game.Restart();
        game.ReachMenu();
        GameManager.Instance.EnterGame();
        game.PassLoadingScreen();

        // Restored dents may differ slightly from the fresh ones, but a repair must bring back the
        // exact vertices.
        Assert.InRange(Furthest(dented, Body()), 0f, 0.1f);
        Assert.True(Furthest(intact, Body()) > 0.1f);
        Vehicles.IngameRepairVehicle();
        game.Run(0.2f);
        Assert.Equal(intact, Body());

        static Vector3[] Body() => Car.VehicleBodyRenderer.Mesh.Vertices;
        static float Furthest(Vector3[] a, Vector3[] b) => a.Zip(b, Vector3.Distance).Max();
    }

    [Fact]
    public void Stored_dents_that_do_not_fit_the_body_are_dropped()
    {
        using var game = HeadlessGame.AtMenu();
        // The key is a vertex number far beyond the body's, and loading the vehicle then empties
        // the whole record.
        Condition.KestromMainMeshId[1_000_000] = 7;

        GameManager.Instance.EnterGame();
        game.PassLoadingScreen();

        Assert.Empty(Condition.KestromMainMeshId);
    }

    [Fact]
    public void An_overheated_engine_fails_burns_and_explodes_and_the_next_level_starts_at_the_hospital()
    {
        using var game = Runway.Patrol();
        game.FrameSeconds = 0.05f;
        (Condition.Radiator, Condition.Engine, Condition.EngineTemperature) = (0f, 0.02f, 95f);

        // Three hard seconds with a dead radiator are enough to light both warnings and start the
        // fire; the explosion follows 8 to 15 s later.
        game.Cruise(35f, 3f);
        Assert.True(Vehicles.VehicleStatusUI is { TemperatureWarning.IsLit: true, EngineWarning.IsLit: true });
        Assert.True(Car.DamageFire!.EmissionRate > 0f);

        Assert.InRange(game.RunUntil(() => Record.IsDestroyed), 8f, 15f);
        Assert.True(Car.DamageExplosion!.IsActive);
        Assert.Same(Vehicles.BurntMaterial, Car.VehicleBodyRenderer.Material);
        Assert.Equal(3f, game.RunUntil(() => ScreenManager.Instance.IsScreenActive(ScreenType.FailScreen)), 0.2f);
        Assert.True(GameManager.Instance.RespawnHospitalNextPlay);
    }

    [Theory]
    [InlineData(-3f, false)]
    [InlineData(-7f, true)]
    public void Only_deep_water_floods_the_engine(float depth, bool drowned)
    {
        using var game = HeadlessGame.OnPatrol();
        game.FrameSeconds = 0.05f;
        Vector3 place = new(0f, depth, -420f);
        // The block is 2 high and centred 1 below the place, so its top, on which the car comes to
        // rest, lies exactly at the tested depth.
        game.Scene.Add(Runway.Block(place + Vector3.Down, new Vector3(20f, 2f, 20f)));

        Vehicles.SpawnVehicle(null, place with { Y = 1f }, Quaternion.Identity);
        game.Run(5.5f);

        Assert.Equal(drowned, Record.IsDestroyed);
        Assert.True(game.Shows(drowned ? "Engine destroyed by water!" : "Exit the water immediately!"));
        // Water kills the engine without the explosion that overheating brings.
        Assert.False(Car.DamageExplosion!.IsActive);
    }

    [Fact]
    public void The_wrench_charges_what_it_asks()
    {
        using var game = HeadlessGame.OnPatrol();
        Condition.Engine = 0.25f;
        game.RunFrames();

        game.Press(Key.F);
        // The engine has lost 0.75 of the 1.5 between whole and exploding, which is half of 400.
        Assert.True(game.Shows("for 200 cash?"));
        game.Click("Repair Vehicle");

        Assert.Equal((300, 1f, false), (Progress.PlayerCash, Condition.Engine, GameManager.Instance.IsPaused));
    }

    // The patrol car's repair costs 400, and its engine explodes at -0.5.
    [Theory]
    [InlineData(0.05f, false, 253)]
    [InlineData(0.953125f, false, 12)]
    [InlineData(0.859375f, false, 38)]
    [InlineData(-0.8f, false, 400)]
    [InlineData(0.6f, true, 400)]
    public void A_repair_costs_what_the_engine_has_lost_and_a_wreck_the_full_price(
        float engine, bool destroyed, int cost)
    {
        using var game = HeadlessGame.AtMenu();
        (Progress.PlayerCash, Condition.Engine, Record.IsDestroyed) = (1000, engine, destroyed);

        // An engine at 0.05 has lost 0.95 of 1.5, and 400 times that is 253. At -0.8 the sum would
        // be 480, but the price stops at 400. A destroyed vehicle costs 400 even with its engine
        // at 0.6.
        Vehicles.RepairVehicle(Vehicles.ActiveVehicleId, chargeMoney: true);

        // 12.5 and 37.5 go to the even neighbour.
        Assert.Equal(1000 - cost, Progress.PlayerCash);
    }

    [Fact]
    public void Repairing_one_vehicle_leaves_the_active_one_alone()
    {
        using var game = HeadlessGame.AtMenu();
        VehicleStore other = SaveDataManager.Instance.PlayerVehicleData[1];
        (Progress.PlayerCash, other.VehicleDamage.Engine, Condition.Engine) = (2000, 0.05f, 0.9f);
        // Gives the active vehicle one dent, which must still be there after the other one is
        // repaired.
        Vehicles.RecordVehicleDamage([3], [Vector3.One]);

        Vehicles.RepairVehicle(1, chargeMoney: true);
        game.RunFrames(3);

        // Its engine has lost 0.95 of the 1.5 down to exploding: 0.633 of the price of 500.
        Assert.Equal((2000 - 317, 1f), (Progress.PlayerCash, other.VehicleDamage.Engine));
        Assert.Equal((0.9f, 1), (Condition.Engine, Condition.KestromMainMeshId.Count));
    }

    [Theory]
    [InlineData(500, "Repair Vehicle", 100)]
    [InlineData(399, "Continue", 399)]
    public void A_wreck_is_repaired_on_the_way_in_and_free_for_a_player_who_cannot_pay(
        int cash, string answer, int left)
    {
        using var game = HeadlessGame.AtMenu();
        (Progress.PlayerCash, Record.IsDestroyed) = (cash, true);

        game.Click("Play");
        // The question comes between Play and the loading screen. With 399 the price of 400 is out
        // of reach, so the repair is free and the cash stays as it was.
        game.Click(answer);
        game.PassLoadingScreen();

        Assert.Equal(
            (left, false, true), (Progress.PlayerCash, Record.IsDestroyed, GameManager.Instance.IsInVehicleMode));
    }
}
