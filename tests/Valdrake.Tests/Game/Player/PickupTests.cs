/*
 * Takes the player to the pickups on foot or by car and checks the message, what changed and what
 * it cost. Visit does the moving, and the tests then compare the health, fuel, engine and cash
 * held by the managers and the save data. A pickup refuses a visitor who comes in the wrong way,
 * and a refusal must change nothing.
 */
using Valdrake.Harness;
using static Valdrake.Game.Player.CollectableHandler;

namespace Valdrake.Tests.Game.Player;

public class PickupTests
{
    private static AnalyticsStore Progress => SaveDataManager.Instance.PlayerAnalytics;

    [Theory]
    [InlineData(Medipack, true, "restored to 100% health", "health")]
    [InlineData(Medipack, false, "must exit your vehicle", "")]
    [InlineData(Fuel, false, "has been refueled", "fuel")]
    [InlineData(Fuel, true, "must be in your vehicle to refuel", "")]
    [InlineData(FreeWrench, false, "Repairs at the station are free", "engine")]
    [InlineData(PaidWrench, false, "You were charged", "engine cash")]
    [InlineData(PaidWrench, true, "must be in your vehicle to have it repaired", "")]
    public void Each_pickup_does_its_job_for_the_right_visitor(string name, bool onFoot, string message, string changed)
    {
        // The last argument names the values that must change, and an empty one means none. Health
        // and engine start at half so that a refill shows; fuel starts at half just for the fuel
        // pickup.
        using var game = HeadlessGame.OnPatrol();
        VehicleStore record = VehicleManager.Instance.GetActiveVehicleSaveData()!;
        (record.VehicleDamage.Engine, Progress.HasHadIngameRepairHint) = (0.5f, true);
        FuelManager.Instance.SetHealth(0.5f, saveChanges: false);
        FuelManager.Instance.SetFuel(name == Fuel ? 0.5f : 1f);

        Visit(
            game, CollectableManager.Instance.SpinningObjects.First(pickup => pickup.CollectableName == name), onFoot);

        Assert.True(game.Shows(message));
        Assert.Equal(changed.Contains("health"), FuelManager.Instance.RemainingHealth == 1f);
        // With the other pickups the tank starts full and must stay nearly so.
        Assert.Equal(changed.Contains("fuel") || name != Fuel, FuelManager.Instance.RemainingFuel > 0.9f);
        Assert.Equal(changed.Contains("engine"), record.VehicleDamage.Engine == 1f);
        // A new player owns 500, so a lower balance means that a charge was made.
        Assert.Equal(changed.Contains("cash"), Progress.PlayerCash < 500);
    }

    [Theory]
    [InlineData(0, 500)]
    [InlineData(29, 50_000)]
    public void A_gem_pays_once_and_the_last_of_thirty_pays_well(int foundBefore, int pay)
    {
        using var game = HeadlessGame.OnPatrol();
        // Guards the fixed index 29 and the loop below: with ids 0 to 28 marked as found, gem 29
        // is the thirtieth.
        Assert.Equal(30, Progress.HasCollectedBonus.Count);
        for (int id = 0; id < foundBefore; id++)
            Progress.HasCollectedBonus[id] = true;

        Visit(game, CollectableManager.Instance.BonusObjects[29].Get<CollectableHandler>(), onFoot: true);
        game.Restart();
        game.ReachMenu();

        // Read after a restart, so both the pay and the gem's absence come from the save.
        Assert.Equal(500 + pay, Progress.PlayerCash);
        Assert.False(CollectableManager.Instance.BonusObjects[29].Get<CollectableHandler>().AllowedActive);
    }

    private static void Visit(HeadlessGame game, CollectableHandler pickup, bool onFoot)
    {
        if (onFoot)
        {
            // Getting out comes first, because it places the officer itself and would undo the
            // move to the pickup.
            game.Press(Key.C);
            PlayerHandler.Instance.SetSpawnPosition(pickup.Transform.Position + Vector3.Up * 1.5f, Vector3.Forward);
        }
        else
        {
            VehicleManager.Instance.SpawnVehicle(null, pickup.Transform.Position, Quaternion.Identity);
        }

        game.Run(0.3f);
    }
}
