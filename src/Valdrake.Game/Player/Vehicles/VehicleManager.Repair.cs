namespace Valdrake.Game.Player;

public sealed partial class VehicleManager
{
    /// <summary>Whether the wrench is on offer: between jobs, with an engine that needs it.</summary>
    public bool CanRepairIngame => Condition.Engine <= RepairableEngine && !GameManager.IsInMission;

    /// <summary>The active vehicle's price at the roadside.</summary>
    public int IngameRepairCost => GetRepairCost(ActiveVehicleId);

    /// <summary>
    /// What a repair costs: the catalogue price once the vehicle is destroyed, and before that the share of it that
    /// its engine has lost on the way down to exploding, rounded half to even.
    /// </summary>
    public int GetRepairCost(int vehicleId, bool isBadges = false)
    {
        VehicleData vehicle = Vehicles[vehicleId];
        VehicleStore record = Records[vehicleId];
        int price = isBadges ? vehicle.RepairCostByBadges : vehicle.RepairCost;
        return record.IsDestroyed
            ? price
            : Scalar.RoundToInt(Scalar.InverseLerp(1f, ExplodingEngine, record.VehicleDamage.Engine) * price);
    }

    /// <summary>Makes a vehicle as new, at its repair cost. A player who can't pay is not charged.</summary>
    public void RepairVehicle(int vehicleId, bool chargeMoney, bool isBadges = false)
    {
        VehicleData vehicle = Vehicles[vehicleId];
        if (chargeMoney)
            Charge(GetRepairCost(vehicleId, isBadges), isBadges);

        PutOutFire(vehicle);
        vehicle.VehicleBodyRenderer.Material = vehicle.VehicleBodyMaterial ?? vehicle.VehicleBodyRenderer.Material;
        vehicle.CarScript.RepairVehicle();
        Records[vehicleId].IsDestroyed = false;
        Records[vehicleId].VehicleDamage = new VehicleStatusData();
        DecalManager.CleanupDecalsWithParent(vehicle.Container.Transform);
        if (vehicleId == ActiveVehicleId)
        {
            ForceCancelVehicleDamageRecord();
            DecalManager.CleanupDecalsWithParent(VehicleBulletCollider.Transform);
            UpdateAllVehicleDamageUI();
            ShowReturnButtons();
        }

        FuelManager.Instance.ResetFuel();
        SaveRecords();
    }

    public void IngameRepairVehicle() => IngameRepairVehicle(chargeMoney: true);

    public void IngameRepairVehicle(bool chargeMoney)
    {
        RepairVehicle(ActiveVehicleId, chargeMoney);
        GameManager.Instance.SetPausedState(false);
        GameManager.Instance.ShowInterstitialIfDue();
    }

    public void RepairSelectedVehicleAndPlay()
    {
        RepairVehicle(SelectedVehicleId, chargeMoney: true);
        After(Wait.Frame, GameManager.Instance.OnVehicleSelected);
    }

    /// <summary>Enters a level with the selected vehicle, first offering to repair it if it is destroyed.</summary>
    /// <param name="currency">What the offer calls cash.</param>
    /// <param name="wantsInterstitial">Asks for an interstitial on the way in.</param>
    public void PlayWithSelectedVehicle(string currency, bool wantsInterstitial)
    {
        const string Title = "Vehicle Destroyed!";
        int cost = GetRepairCost(SelectedVehicleId);
        if (!Records[SelectedVehicleId].IsDestroyed)
        {
            GameManager.Instance.InterstitialWanted |= wantsInterstitial;
            GameManager.Instance.OnVehicleSelected();
        }
        else if (Progress.PlayerCash < cost)
        {
            MessagePopupManager.Instance.ShowMessage(
                Title, $"Looks like you're low on {currency} so we've repaired your vehicle free of charge!",
                RepairAndPlay, "Continue");
        }
        else
        {
            MessagePopupManager.Instance.ShowMessage(
                Title, $"Would you like to repair this vehicle for {cost} {currency}?",
                RepairAndPlay, () => { }, "Repair Vehicle", "Cancel");
        }

        void RepairAndPlay()
        {
            GameManager.Instance.InterstitialWanted |= wantsInterstitial;
            RepairSelectedVehicleAndPlay();
        }
    }

    private static void Charge(int cost, bool isBadges)
    {
        PlayerManager player = PlayerManager.Instance;
        if (isBadges && player.GetPlayerBadges() >= cost)
            player.AdjustPlayerBadges(-cost);
        else if (!isBadges && player.GetPlayerCash() >= cost)
            player.AdjustPlayerCash(-cost);
    }

    private static void PutOutFire(VehicleData vehicle)
    {
        vehicle.DamageExplosion?.SetActive(false);
        vehicle.DamageFire?.EmissionRate = 0f;
        vehicle.DamageSmoke?.EmissionRate = 0f;
        vehicle.DamageSmoke?.StartColor = Color.White;
        vehicle.CarScript.SelfVehicleAudio.BurningSound?.Stop();
        vehicle.CarScript.SelfVehicleAudio.BurningSound?.Volume = 0f;
    }
}
