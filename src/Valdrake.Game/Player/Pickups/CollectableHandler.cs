/*
 * Decides what a touched pickup does, from its name and whether the player is driving.
 * OnTriggerEnter either refuses with a message or passes on to Heal, Refuel or RepairForMoney,
 * which check that there is something to do before they call the manager concerned. A pickup that
 * gives something ends in Collected, which adds an analytics event to the message. Gems go to
 * CollectableManager, which also turns the models and uses AllowedActive when it shows or hides a
 * pickup.
 */
namespace Valdrake.Game.Player;

/// <summary>A pickup, which acts when the officer or the player's vehicle touches it. Only gems are used up.</summary>
public sealed class CollectableHandler : Component, ITriggerListener
{
    public const string Medipack = "Medipack";
    public const string FreeWrench = "Wrench_free";
    public const string PaidWrench = "Wrench_paid";
    public const string Fuel = "Fuel";
    public const string Bonus = "Bonus";

    /// <summary>
    /// A tank at or above this level is refused as full: 0.96 gets the message, 0.94 is refuelled.
    /// </summary>
    private const float FullEnoughTank = 0.95f;

    /// <summary>
    /// Must match one of the constants exactly, case included. With another name the switch finds
    /// no case and a touch does nothing.
    /// </summary>
    public required string CollectableName { get; init; }

    /// <summary>Turns, while the trigger stays as it is.</summary>
    public required Transform Model { get; init; }

    /// <summary>False for a gem that has been found.</summary>
    public bool AllowedActive { get; set; } = true;

    public void UpdateRotation(Quaternion rotation) => Model.LocalRotation = rotation;

    void ITriggerListener.OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Layer is not (Layers.WalkingPlayer or Layers.Player))
            return;

        // Gems come first and ignore the mode. The other pickups have one case on foot and one at
        // the wheel, so a new kind needs both.
        switch (CollectableName, IsDriving: GameManager.Instance.IsInVehicleMode)
        {
            case (Bonus, _):
                CollectableManager.Instance.MarkBonusCollected(SceneObject);
                break;
            case (Medipack, IsDriving: true):
                Say("You must exit your vehicle to collect the medikit and restore health!");
                break;
            case (Medipack, IsDriving: false):
                Heal();
                break;
            case (FreeWrench or PaidWrench, IsDriving: false):
                Say("You must be in your vehicle to have it repaired!");
                break;
            case (FreeWrench, IsDriving: true):
                VehicleManager.Instance.IngameRepairVehicle(chargeMoney: false);
                Collected("Vehicle repaired!\n(Repairs at the station are free)");
                break;
            case (PaidWrench, IsDriving: true):
                RepairForMoney();
                break;
            case (Fuel, IsDriving: false):
                Say("You must be in your vehicle to refuel!");
                break;
            case (Fuel, IsDriving: true):
                Refuel();
                break;
        }
    }

    private static void Say(string message, float seconds = 2f) =>
        IngameMessageManager.Instance.ShowMessage(message, seconds, 0.5f, true, true);

    /// <summary>
    /// Only for pickups that gave something. Refusals call Say directly and so stay out of the
    /// analytics. The name is logged in lower case, "Wrench_free" as "wrench_free".
    /// </summary>
    private void Collected(string message, float seconds = 2f)
    {
        Say(message, seconds);
        FirebaseAnalyticsManager.LogEvent("collectable_collected", CollectableName.ToLowerInvariant());
    }

    private void Heal()
    {
        // Full health is 1. Leaving here keeps a needless touch from being logged as a collection.
        if (FuelManager.Instance.RemainingHealth >= 1f)
        {
            Say("You're already at maximum health!");
            return;
        }

        FuelManager.Instance.ResetHealth();
        Collected("You've been restored to 100% health!");
    }

    private void Refuel()
    {
        if (FuelManager.Instance.RemainingFuel >= FullEnoughTank)
        {
            Say("Your vehicle's fuel is already full!");
            return;
        }

        FuelManager.Instance.QuickRefuelWithAd();
        Collected("Your vehicle has been refueled!");
    }

    private void RepairForMoney()
    {
        // Read before the repair, so that the check, the refusal and the final message all quote
        // the same sum.
        int cost = VehicleManager.Instance.IngameRepairCost;
        // Nothing to repair: the touch passes without a message or an event.
        if (cost <= 0)
            return;

        if (PlayerManager.Instance.GetPlayerCash() < cost)
        {
            Say("You don't have enough money to repair your vehicle!\n" +
                $"You need {cost:N0} money to repair the current damage!", 3f);
            return;
        }

        // The charge is left to this call. Cash is only compared above, so don't deduct it here as
        // well.
        VehicleManager.Instance.IngameRepairVehicle(chargeMoney: true);
        Collected($"Vehicle repaired!\nYou were charged {cost:N0} money for the repair.", 3f);
    }
}
