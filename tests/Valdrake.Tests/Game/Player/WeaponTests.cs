/*
 * Fires, throws, swings and reloads the officer's weapons through real input. xUnit builds a new
 * instance for each test case, so the field starts a fresh game, the constructor gets the officer
 * out of the car, and Dispose ends the game. Tests arm a weapon by its id and keep the object they
 * get back, whose ammunition and reload state they follow while frames run.
 */
using Valdrake.Content.Weapons;
using Valdrake.Harness;

namespace Valdrake.Tests.Game.Player;

public sealed class WeaponTests : IDisposable
{
    private const int Shotgun = 5;
    private const int Minigun = 11;

    private readonly HeadlessGame game = HeadlessGame.OnPatrol();

    public WeaponTests()
    {
        // Weapons are tested on foot, so the officer gets out first and has 0.3 s to finish.
        game.Press(Key.C);
        game.Run(0.3f);
    }

    private static PlayerManager Player => PlayerManager.Instance;

    private static Transform Eye => CameraManager.Instance.MainCamera.Transform;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(Key.MouseLeft)]
    [InlineData(Key.PadBottom)]
    public void A_held_trigger_empties_the_magazine_at_the_weapons_pace_and_it_reloads(Key trigger)
    {
        var pistol = game.Arm(WeaponCatalogue.PistolId);

        game.Input.Press(trigger);
        var seconds = game.RunUntil(() => pistol.RemainingAmmoCount == 0, 10f);
        game.Input.Release(trigger);

        // The first of the twelve shots leaves at once, so eleven cooldowns pass before the
        // magazine is empty.
        Assert.Equal(11 * pistol.AttackCooldown, seconds, 0.2f);
        // The trigger is already up here, so the reload has to start by itself.
        game.RunUntil(() => pistol.IsReloading, 1f);
        game.RunUntil(() => pistol.RemainingAmmoCount == 12 && game.Shows("12"), 2f);
    }

    [Fact]
    public void The_minigun_warms_up_afresh_at_every_press_of_the_touch_button()
    {
        var minigun = game.Arm(Minigun);
        game.Swipe(game.Host.ScreenSize / 2f, Vector2.Zero);

        // The warm-up takes between 0.8 and 1.3 s. If it carried over, the second press would
        // reach 1.6 s in total and fire.
        foreach (var (held, fires) in new[] { (0.8f, false), (0.8f, false), (1.3f, true) })
        {
            game.Input.PlaceFinger(0, game.Button("Fire").ScreenCentre);
            game.Run(held);
            game.Input.LiftFinger(0);
            game.RunFrames(2);
            Assert.Equal(fires, minigun.RemainingAmmoCount < minigun.TotalAmmoCount);
        }
    }

    public static TheoryData<int, float, int, int> ShotsInRange => new()
    {
        { WeaponCatalogue.PistolId, 10f, 1, 1 },
        { Shotgun, 10f, 5, 9 },
        { Shotgun, 45f, 0, 0 },
    };

    public static TheoryData<int, bool> CloseWeapons => new()
    {
        { WeaponCatalogue.BatonId, true },
        { WeaponCatalogue.HandcuffsId, false },
    };

    [Theory]
    [MemberData(nameof(ShotsInRange))]
    public void Shots_mark_what_the_crosshair_is_on_within_their_range(int weaponId, float metres, int fewest, int most)
    {
        game.Arm(weaponId);
        var wall = game.Scene.Add(new SceneObject("Wall", new BoxCollider { Size = new Vector3(3f, 3f, 0.2f) }));
        // Centres the wall on the line of sight and turns it to face the camera, so the crosshair
        // is on it at the given distance.
        wall.Transform.SetPose(Eye.Position + (Eye.Forward * metres), Eye.Rotation);
        game.RunFrames(2);

        game.Press(Key.MouseLeft);

        // Hits are counted as active children of the wall. The shotgun leaves five to nine at 10 m
        // and none at 45 m, which is out of its range.
        Assert.InRange(wall.Children.Count(mark => mark.IsActive), fewest, most);
    }

    [Theory]
    [MemberData(nameof(CloseWeapons))]
    public void The_baton_damages_the_officers_own_vehicle_and_handcuffs_do_not(int weaponId, bool damages)
    {
        game.Arm(weaponId);
        var car = VehicleManager.Instance.GetActiveVehicle().Container.Transform;
        var before = Nrbf.Serialize(VehicleManager.Instance.GetActiveVehicleSaveData()!.VehicleDamage);
        // Aims again before every frame, at a point 0.6 above the car's position, so that the view
        // is still on the car when the blow lands.
        game.BeforeFrame += () => PlayerHandler.Instance.Transform.Rotation =
            Quaternion.LookRotation(car.Position + (0.6f * Vector3.Up) - Eye.Position);

        game.Press(Key.MouseLeft);
        game.Run(0.5f);

        var after = Nrbf.Serialize(VehicleManager.Instance.GetActiveVehicleSaveData()!.VehicleDamage);
        // Comparing the serialized records catches a change in whichever part the blow wore.
        Assert.Equal(damages, !before.SequenceEqual(after));
    }

    [Fact]
    public void Grenades_run_out_after_their_reloads_and_the_baton_takes_over()
    {
        var grenade = game.Arm(WeaponCatalogue.SmokeGrenadeId);

        game.Input.Press(Key.MouseLeft);
        // The button stays down throughout: throws and reloads alternate until the weapon is gone,
        // and four thrown grenades are then in the scene.
        game.RunUntil(() => !grenade.IsOwned, 10f);

        Assert.Equal(4, game.Scene.Root.FindAllInChildren<SmokeGrenadeHandler>().Count);
        Assert.Equal(WeaponCatalogue.BatonId, Player.EquippedWeapon.RefId);
        Assert.Equal("Out of Smoke Grenades!", IngameMessageManager.Instance.MessageLabel.Text);
    }

    [Fact]
    public void Switching_in_a_throw_or_a_reload_loses_nothing_and_fills_nothing()
    {
        var pistol = game.Arm(WeaponCatalogue.PistolId);
        game.Press(Key.MouseLeft);
        var grenade = game.Arm(WeaponCatalogue.FragGrenadeId);
        game.Press(Key.MouseLeft);
        Assert.True(Player.IsGranadeAnimating);

        // Switching away in mid-throw has to end the animation, so that coming back does not find
        // it still running.
        game.Arm(WeaponCatalogue.PistolId);
        game.Arm(WeaponCatalogue.FragGrenadeId);
        Assert.False(Player.IsGranadeAnimating);
        game.Press(Key.MouseLeft);
        Assert.True(grenade.IsReloading);
        // Cuts the reload short. Afterwards the grenade must still be empty with three reloads
        // left, and the pistol must keep 11 of its 12 rounds, so putting a weapon away neither
        // fills it nor uses up a reload.
        game.Arm(WeaponCatalogue.PistolId);
        game.Run(1f);

        Assert.Equal(
            (11, 0, 3), (pistol.RemainingAmmoCount, grenade.RemainingAmmoCount, grenade.RemainingReloadsAvailable));
        Assert.False(game.Scene.Root.FindInChildren<FragGrenadeHandler>()!.GrenadeModel.Enabled);
    }
}
