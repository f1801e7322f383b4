/*
 * Follows the officer out of the vehicle: leaving it, walking, looking, swimming, and losing
 * health, armour or fuel. OnFoot and AtSea put him in a known place with a known heading, and the
 * tests then feed keys, mouse or stick and compare his position with that start. Blocks added to
 * the scene serve as walls and steps. His position is measured 1.5 above his feet, which is why
 * that number recurs in the expected heights.
 */
using Valdrake.Content.City;
using Valdrake.Content.City.Layout;
using Valdrake.Harness;

namespace Valdrake.Tests.Game.Player;

public class OnFootTests
{
    private static PlayerHandler Officer => PlayerHandler.Instance;
    private static FuelManager Vitals => FuelManager.Instance;

    [Theory]
    [InlineData(12.4f, false)]
    [InlineData(20f, true)]
    public void Jumping_out_hurts_only_at_speed(float mph, bool hurt)
    {
        using var game = Runway.Patrol();
        // Cruise takes metres per second, so the shown speed is divided by the game's own factor.
        game.Cruise(mph / VehicleHandler.ShownMphPerMetrePerSecond, 0.2f);

        game.Press(Key.C);

        Assert.Equal((false, hurt), (GameManager.Instance.IsInVehicleMode, Vitals.RemainingHealth < 1f));
    }

    [Fact]
    public void A_wall_beside_the_door_keeps_the_officer_in()
    {
        using var game = Runway.Patrol();
        Vector3 door = VehicleManager.Instance.GetActiveVehicle().ExitTransform.Position;
        // The block is centred on the spot where the officer would step out.
        game.Scene.Add(Runway.Block(door, new Vector3(4f, 3f, 0.5f)));
        game.RunFrames(2);

        game.Press(Key.C);

        Assert.True(GameManager.Instance.IsInVehicleMode && game.Shows("Driver door blocked!"));
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(1.2f, false)]
    [InlineData(6f, false)]
    public void Keys_walk_up_a_step_but_not_through_a_wall(float height, bool passes)
    {
        using var game = OnFoot(out Vector3 feet);
        // The block is 40 long and centred 25 ahead, so its near face is 5 m from the feet. A wall
        // must stop him just short of that, while a step lets him go on for 15 to 18 m.
        game.Scene.Add(Runway.Block(feet + new Vector3(25f, height / 2f, 0f), new Vector3(40f, height, 20f)));

        game.Hold(Key.W, 2.5f);

        Vector3 walked = Officer.GetPosition() - feet;
        Assert.InRange(walked.X, passes ? 15f : 3f, passes ? 18f : 4.5f);
        Assert.Equal(1.5f + (passes ? height : 0f), walked.Y, 0.1f);
    }

    [Fact]
    public void A_corner_cannot_be_pushed_through()
    {
        using var game = OnFoot(out Vector3 feet);
        // Facing east, W pushes towards +X and D towards -Z. The wall faces lie at 3.9 and -2.9,
        // and the limits of 3.6 and -2.6 leave room for his body. The lower limit on X shows that
        // he did move.
        game.Scene.Add(Runway.Block(feet + new Vector3(4f, 0f, 0f), new Vector3(0.2f, 8f, 40f)));
        game.Scene.Add(Runway.Block(feet + new Vector3(0f, 0f, -3f), new Vector3(40f, 8f, 0.2f)));

        game.Input.Press(Key.D);
        game.Hold(Key.W, 4f);

        Assert.True(Officer.GetPosition() - feet is { X: > 1f and < 3.6f, Z: > -2.6f and < 0f });
    }

    [Fact]
    public void The_captured_mouse_and_the_right_stick_turn_the_view_and_the_fire_button_does_not_walk()
    {
        using var game = OnFoot(out Vector3 feet);
        Assert.True(game.Host.IsMouseCaptured);

        game.Input.MoveMouse(Vector2.Zero, new Vector2(200f, 100f));
        game.Run(0.3f);
        Vector3 angles = CameraManager.Instance.MainCamera.Transform.EulerAngles;
        // He starts out facing east, a yaw of 90. Looking up makes the pitch wrap below 360, so it
        // is read as 360 minus the angle.
        Assert.InRange(angles.Y - 90f, 15f, 35f);
        Assert.InRange(360f - angles.X, 8f, 18f);

        game.Input.SetAxis(PadAxis.RightStickX, -1f);
        game.Hold(Key.PadBottom, 0.4f);
        // Compares with the yaw from before the stick moved: pushing it left for 0.4 s takes 40 to
        // 80 degrees off. The bottom pad button is held meanwhile and must not move his feet.
        Assert.InRange(angles.Y - Officer.Transform.EulerAngles.Y, 40f, 80f);
        Near.Equal(feet.Flat, Officer.GetPosition().Flat);

        game.Press(Key.Escape);
        Assert.False(game.Host.IsMouseCaptured);
    }

    [Fact]
    public void The_officer_swims_to_the_beach_and_walks_up_it_into_the_street()
    {
        using var game = AtSea(new Vector3(620f, 0f, -410f));
        Assert.Equal(0.375f, Officer.GetPosition().Y, 0.1f);
        Assert.True(Officer is { IsInWater: true, IsUnderWater: false });

        game.Input.Press(Key.W);
        // The swim runs from Z -410 northwards, and -291 already lies on dry ground, where he
        // stands 1.5 above the terrain instead of floating.
        game.RunUntil(() => Officer.GetPosition().Z > -291f);

        Assert.False(Officer.IsInWater);
        Assert.Equal(CityMap.GroundHeight(620f, -290f) + 1.5f, Officer.GetPosition().Y, 0.2f);
    }

    [Fact]
    public void A_quay_stops_a_swimmer()
    {
        using var game = AtSea(new Vector3(-30f, 0f, -400f));

        game.Hold(Key.W, 12f);

        // The lower limit proves that he swam at least 5 m, the upper one that the quay held him.
        Assert.InRange(Officer.GetPosition().Z, -395f, -340f);
        Assert.True(Officer.IsInWater);
    }

    [Fact]
    public void A_moving_vehicle_hurts_the_officer()
    {
        using var game = OnFoot(out _);

        // The car covers about 22 m in this time, enough to reach the officer 20 m east of the
        // runway's start.
        game.Cruise(15f, 1.5f);

        Assert.True(Vitals.RemainingHealth < 1f);
    }

    [Fact]
    public void Diving_for_too_long_drowns_and_the_game_goes_on_from_the_hospital()
    {
        using var game = AtSea(new Vector3(0f, 0f, -420f));
        Vitals.SetHealth(0.02f, saveChanges: false);
        Vitals.SetArmor(1f, saveChanges: false);
        // Moving the mouse down tilts the view below the surface, so holding W swims downwards.
        game.Input.MoveMouse(Vector2.Zero, new Vector2(0f, -600f));
        game.Hold(Key.W, 0.8f);
        Assert.True(Officer.IsUnderWater);

        // Full armour does not keep him alive here. The seconds count from the end of the 0.8 s
        // dive.
        Assert.InRange(game.RunUntil(() => game.Shows("You died! (Drowned!)")), 13f, 15f);
        game.RunUntil(() => game.Shows("CONTINUE"), 5.5f);
        game.Click("CONTINUE");
        game.PassLoadingScreen();

        Assert.Equal((1f, 1f), (Vitals.RemainingHealth, Vitals.RemainingArmor));
        Assert.True(ScreenManager.Instance.IsIngame() && !Officer.IsUnderWater);
        Near.Equal(CityMap.HospitalPlayerSpawn.Position, Officer.GetPosition(), tolerance: 2f);
    }

    [Theory]
    [InlineData(0.4f, 0.2f, 0f, 0.8f)]
    [InlineData(0.1f, 1f, 0.9f, 1f)]
    public void Armour_wears_before_health_and_both_are_kept(float loss, float armour, float armourLeft, float health)
    {
        using var game = HeadlessGame.AtMenu();
        Vitals.SetArmor(armour, saveChanges: false);

        // Damage is given in health points, so the fraction is scaled by the maximum. A loss of
        // 0.4 against 0.2 armour uses up the armour and takes the other 0.2 from health, leaving
        // 0.8. Restarting then proves that both values were stored.
        PlayerManager.Instance.DamagePlayer(loss * Vitals.MaxHealthFreeplay, false, FuelManager.DamageReasons.ShotByAI);
        game.Restart();
        game.ReachMenu();

        Assert.Equal(armourLeft, Vitals.RemainingArmor, 1e-4f);
        Assert.Equal(health, Vitals.RemainingHealth, 1e-4f);
    }

    [Theory]
    [InlineData(Edition.Standard, true)]
    [InlineData(Edition.Premium, false)]
    public void An_empty_tank_stops_the_game_for_five_seconds(Edition edition, bool stops)
    {
        using var game = Runway.Patrol(new Installation { Settings = new() { Edition = edition } });
        game.FrameSeconds = 0.05f;
        Vitals.SetFuel(0.0005f);

        game.Cruise(30f, 1f);

        Assert.Equal(stops, game.Shows("REFUELING..."));
        if (!stops)
            return;

        // Part of the five seconds may already have passed during the drive, hence a range of 4 to
        // 5.
        Assert.InRange(game.RunUntil(() => game.Shows("CONTINUE")), 4f, 5f);
        game.Click("CONTINUE");
        Assert.True(ScreenManager.Instance.IsIngame() && Time.Scale == 1f && Vitals.RemainingFuel > 0.99f);
    }

    /// <summary>The officer stands on the runway, well clear of the vehicle, facing east.</summary>
    private static HeadlessGame OnFoot(out Vector3 feet)
    {
        var game = Runway.Patrol();
        feet = Runway.Start + new Vector3(20f, 0f, 0f);
        // He must leave the vehicle before he is placed, since getting out sets him down beside
        // the car.
        game.Press(Key.C);
        Officer.SetSpawnPosition(feet + Vector3.Up * 1.5f, Vector3.Right);
        game.RunFrames(2);
        return game;
    }

    /// <summary>The officer floats off the south shore, facing it.</summary>
    private static HeadlessGame AtSea(Vector3 place)
    {
        var game = HeadlessGame.OnPatrol();
        game.FrameSeconds = 0.05f;
        game.Press(Key.C);
        // Heading 0 looks along +Z, towards the shore, so W swims to land. The second that follows
        // lets him settle at his floating height.
        game.StandAt(new Spot(place, 0f));
        game.Run(1f);
        return game;
    }
}
