/*
 * Tries the city's props in a running patrol game: things that can be knocked over, a car alarm,
 * the barrier and the sun. Nearest picks a prop by name, Ram drives the car into something and
 * ShootFrom puts the player on foot and fires once. Since ShootFrom leaves the car by a key press,
 * it has to start with the player in vehicle mode. The tests then run game time and read the state
 * of the prop itself.
 */
using Valdrake.Content.City;
using Valdrake.Content.City.Layout;
using Valdrake.Content.Weapons;
using Valdrake.Harness;

namespace Valdrake.Tests.Game.Core;

/// <summary>The things in the city that answer to the player, tried where they stand.</summary>
public sealed class WorldPropTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.OnPatrol();

    private static RigidBody Car => VehicleManager.Instance.GetActiveVehicle().SelfRigidbody;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Lantern")]
    [InlineData("Bus shelter")]
    public void A_prop_is_knocked_away_without_stopping_the_car_and_stands_again_after_an_absence(string name)
    {
        var prop = Nearest(name);
        var stood = prop.Transform.Position;
        // The run-up starts 9 to one side and 2.4 along the other axis. The arctangent of 2.4 / 9
        // is about 15 degrees, which with the right angle makes the turn of 105 that points the
        // car at the prop.
        var runUp = new Spot(stood, prop.Transform.Forward.Yaw).Step(9f, 2.4f, turn: -105f);

        Ram(runUp, 14f, () => prop.HasTriggered);
        game.Run(0.3f);
        // The car was sent off at 14, so a speed of at least 10 after the hit shows that the prop
        // gave way.
        Assert.InRange(Car.Velocity.Length(), 10f, 15f);
        Assert.InRange(Vector3.Distance(stood, prop.Transform.Position), 1f, 15f);

        game.ParkAt(CityMap.LaneNear(-900f, 100f));
        // Waiting for the prop to go inactive before driving back matters: returning sooner would
        // find it still active and lying where it fell.
        game.RunUntil(() => !prop.SceneObject.IsActive);
        game.ParkAt(CityMap.MainSpawn);
        game.RunUntil(() => prop.SceneObject.IsActive);
        game.RunFrames(5);
        Assert.False(prop.HasTriggered);
        Near.Equal(stood, prop.Transform.Position);
    }

    [Fact]
    public void A_shot_frees_a_prop_but_traffic_does_not()
    {
        var prop = Nearest("Bin");
        game.RunUntil(() => prop.SceneObject.IsActive);
        SceneObject lorry =
            new("Lorry", new RigidBody(), new BoxCollider { Size = Vector3.One }) { Layer = Layers.Traffic };
        // The box is let go two units above the bin and has a second to come down on it.
        Scene.Current.Add(lorry.At(prop.Transform.Position + Vector3.Up * 2f));
        game.Run(1f);
        Assert.False(prop.HasTriggered);

        // The lorry goes first so that it can't stand in the line of fire.
        lorry.Destroy();
        var from = prop.Transform.Position + prop.Transform.Forward * 2f;
        ShootFrom(from, prop.Transform.Position + Vector3.Up * 0.5f);
        Assert.True(prop.HasTriggered);
    }

    [Fact]
    public void A_rammed_car_flashes_and_wails_for_ten_seconds()
    {
        var alarm = Nearest("Parked car").SceneObject.Get<CarAlarmOnCollision>();
        // Seven units ahead of the parked car and turned by 180 degrees, the player's car meets it
        // head on.
        Ram(new Spot(alarm.Transform.Position, alarm.Transform.Forward.Yaw).Step(0f, 7f, turn: 180f), 5f, () =>
            alarm.IsTriggered);
        Assert.True(alarm.HazardsOn.IsActive);
        game.Run(0.3f);
        Assert.False(alarm.HazardsOn.IsActive);

        // With the 0.3 seconds already run this makes 9.8, just inside the ten; the next 0.4 makes
        // 10.2, just past them.
        game.Run(9.5f);
        Assert.True(alarm.AlarmAudio.IsPlaying);
        game.Run(0.4f);
        Assert.False(alarm.AlarmAudio.IsPlaying || alarm.HazardsOn.IsActive);
    }

    [Fact]
    public void The_barrier_lifts_for_the_player_and_turns_back_halfway()
    {
        var barrier = Scene.Current.Root.FindInChildren<BarrierHandler>()!;
        // The Y of the arm's own down direction is 0 while the arm lies level and the sine of its
        // angle once raised, about 0.94 at 70 degrees.
        float TipHeight() => barrier.BarrierArm.TransformDirection(Vector3.Down).Y;
        Assert.Equal(0f, TipHeight(), 0.01f);

        game.ParkAt(CityMap.MainSpawn.Step(0f, 8f));
        game.Run(0.8f);
        Assert.Equal(MathF.Sin(70f * Scalar.DegToRad), TipHeight(), 0.01f);
        Assert.False(barrier.BarrierMovementAudio.IsPlaying);

        game.ParkAt(CityMap.MainSpawn);
        // This stops the arm on its way down. A tenth of a second after the car's return it must
        // stand a little higher, so it turns back from where it is and not from either end.
        game.Run(0.35f);
        Assert.InRange(barrier.ArmStatusValue, 0.4f, 0.6f);
        game.ParkAt(CityMap.MainSpawn.Step(0f, 8f));
        game.Run(0.1f);
        Assert.InRange(barrier.ArmStatusValue, 0.55f, 0.8f);
    }

    [Fact]
    public void The_sun_dims_when_shot_then_falls_and_bounces()
    {
        var sun = Scene.Current.Root.FindInChildren<SunHandler>()!;
        var feet = CityMap.MainSpawn.Step(6f, 0f).Position;
        var damage = ShootFrom(feet, feet + Scene.Current.Graphics.Lighting.SunDirection * 1000f).Damage;
        // Brightness falls by a thousandth for each point of damage.
        Assert.Equal(1f - damage / 1000f, sun.SelfFlare.Brightness, 0.0001f);

        sun.OnDamaged(1000f);
        sun.OnDamaged(1000f);
        // The second heavy hit must not add another body to a sun that is already falling.
        var body = Assert.Single(sun.SceneObject.FindAllInChildren<RigidBody>());
        game.RunUntil(() => game.Shows("Bouncy sun secret discovered!"));
        // Only a bounce gives a falling body this upward speed.
        game.RunUntil(() => body.Velocity.Y > 3f);

        body.Teleport(new Vector3(0f, -99f, 0f), Quaternion.Identity);
        game.RunUntil(() => !sun.Exists());
    }

    /// <summary>
    /// An unknown name gives null in spite of the null-forgiving mark, and the test then fails
    /// where the prop is first used.
    /// </summary>
    private static UnfreezeOnCollision Nearest(string name) => UnfreezeManager.Instance.UnfreezeRigidbodies
        .Where(prop => prop.SceneObject.Name == name)
        .MinBy(prop => Vector3.Distance(prop.Transform.Position, CityMap.MainSpawn.Position))!;

    private void Ram(Spot from, float speed, Func<bool> hasHit)
    {
        // The car gets a second to settle, then its velocity is set outright, so the speed of
        // impact doesn't depend on its engine. The hit has to come within two seconds.
        game.ParkAt(from);
        game.Run(1f);
        Car.Velocity = from.Forward * speed;
        game.RunUntil(hasHit, 2f);
    }

    private WeaponData ShootFrom(Vector3 feet, Vector3 target)
    {
        game.Press(Key.C);
        game.RunUntil(() => !GameManager.Instance.IsInVehicleMode);
        var pistol = game.Arm(WeaponCatalogue.PistolId);
        // The spawn position is that of the eyes, so the player's height is added to the ground
        // position. The weapon is returned for callers that need its damage.
        var eye = feet + Vector3.Up * PlayerHandler.Instance.PlayerHeight;
        PlayerHandler.Instance.SetSpawnPosition(eye, Vector3.Forward);
        PlayerHandler.Instance.Transform.LookAt(target);
        game.Run(0.2f);
        game.Press(Key.MouseLeft);
        game.Run(0.3f);
        return pistol;
    }
}
