/*
 * Adds the vehicles' side to the row of models in ModelRowScreen. Initialize adds the cards and
 * then starts the row; from then on each change of selection comes back through Refresh to
 * UpdateSelection, which redraws everything for ActiveSelectedID. Purchases are handed to
 * VehicleManager, which redraws this screen itself once a vehicle is unlocked. Repairs go through
 * OfferRepair, and both a repair and a choice of vehicle end in FinishChange.
 */
namespace Valdrake.Game.Player;

/// <summary>The vehicle shop: browse, buy, repair and choose.</summary>
public sealed class BikeSelectionHandler : ModelRowScreen<BikeSelectionHandler>
{
    /// <summary>
    /// An engine at or below this level puts the vehicle out of use until it is repaired.
    /// </summary>
    private const float DeadEngine = 0.1f;
    /// <summary>
    /// Hyrolock counts the other way: at or above this level the vehicle needs repair.
    /// </summary>
    private const float Flooded = 0.98f;

    /// <summary>The models, in the catalogue's order.</summary>
    public required IReadOnlyList<Transform> Vehicles { get; init; }

    public required Label BikeName { get; init; }
    public required Label BikePriceLabel { get; init; }
    public required Label BikePriceByBadgesLabel { get; init; }
    public required Label RepairPriceLabel { get; init; }
    public required Label RepairPriceByBadgesLabel { get; init; }
    public required Label DistanceLabel { get; init; }
    public required Image SpeedSlider { get; init; }
    public required Image AccelerationSlider { get; init; }
    public required Image ControlSlider { get; init; }
    public required Image StrengthSlider { get; init; }
    public required Button RepairWithCoinsButton { get; init; }
    public required Button RepairWithBadgesButton { get; init; }

    /// <summary>Takes the selected vehicle on patrol.</summary>
    public required Button DriveButton { get; init; }

    protected override IReadOnlyList<Transform> Models => Vehicles;

    /// <summary>
    /// The row opens on this vehicle each time the screen is shown.
    /// </summary>
    protected override int? InUse => Garage.ActiveVehicleId;

    private static VehicleManager Garage => VehicleManager.Instance;

    /// <summary>
    /// Looked up on each use, so it follows the selection.
    /// </summary>
    private VehicleData Selected => Garage.Vehicles[ActiveSelectedID];

    /// <summary>
    /// Call it once, when the garage has its vehicles: InitializeRow adds a drag handler each time
    /// it runs.
    /// </summary>
    public void Initialize()
    {
        foreach (var vehicle in Garage.Vehicles)
        {
            var title = $"{vehicle.MarkName}\n<size=20><color=#bbb>{vehicle.ModelName}";
            SelectionSlider.InitItem(vehicle.Image, title, selected: false, setImageNativeSize: false);
        }

        RepairWithCoinsButton.Clicked = RepairWithCoins;
        RepairWithBadgesButton.Clicked = RepairWithBadges;
        // Comes last because it selects a vehicle, which moves the slider to that card and redraws
        // the screen.
        InitializeRow();
    }

    public void TargetLastUnlocked() => SetActiveSelected(Garage.lastUnlockedVehicleId);

    public void UpdateSelection()
    {
        var vehicle = Selected;
        // Catalogue and save data share the same index, the vehicle's id.
        var saved = SaveDataManager.Instance.PlayerVehicleData[ActiveSelectedID];
        BikeName.Text = $"{vehicle.MarkName}\n<size=35>{vehicle.ModelName}";
        Row.MarkSprite.Sprite = vehicle.MarkSprite;
        SpeedSlider.FillAmount = vehicle.CarScript.GetMaxSpeedValue();
        AccelerationSlider.FillAmount = vehicle.CarScript.GetAccelerationValue();
        ControlSlider.FillAmount = vehicle.CarScript.GetHandlingValue();
        StrengthSlider.FillAmount = vehicle.CarScript.GetStrengthValue();

        DistanceLabel.Text = $"{saved.MilesDriven:F2}m";
        BikePriceLabel.Text = vehicle.Price.ToString();
        BikePriceByBadgesLabel.Text = vehicle.PriceByBadges.ToString();
        RepairPriceLabel.Text = Garage.GetRepairCost(ActiveSelectedID).ToString();
        RepairPriceByBadgesLabel.Text = Garage.GetRepairCost(ActiveSelectedID, isBadges: true).ToString();

        // Either fault is enough. An engine at 0.1 counts as damaged even with Hyrolock at 0; an
        // engine at 0.5 counts only if Hyrolock is 0.98 or more.
        var isDamaged = saved.VehicleDamage.Engine <= DeadEngine || saved.VehicleDamage.Hyrolock >= Flooded;
        // The buttons follow the vehicle's state: a locked one offers purchase, an unlocked but
        // damaged one offers repair, and driving needs a usable vehicle without such damage.
        UnlockWithCoinsButton.Shown = UnlockWithBadgesButton.Shown = !vehicle.IsUnlocked;
        RepairWithCoinsButton.Shown = RepairWithBadgesButton.Shown = vehicle.IsUnlocked && isDamaged;
        DriveButton.Shown = Garage.CanUseVehicle(ActiveSelectedID) && !isDamaged;
        // Builds on the line above, so it must follow it. The vehicle in use can be driven but not
        // selected again.
        SelectButton.Shown = DriveButton.Shown && ActiveSelectedID != Garage.ActiveVehicleId;

        SelectionSlider.MarkChosen(Garage.ActiveVehicleId);
        // The whole row is gone through, since the cards show the lock state of vehicles other
        // than the selected one too.
        for (var i = 0; i < Garage.Vehicles.Count; i++)
            SelectionSlider.SetSelectionViewEnable(i, Garage.Vehicles[i].IsUnlocked);
    }

    public override void SelectVehicle()
    {
        Garage.OnVehicleChanged(ActiveSelectedID, true, true);
        FinishChange();
    }

    /// <summary>
    /// Only opens the prompt. The screen changes later, when the confirmed purchase reaches
    /// ForceUpdateVehicleSelection.
    /// </summary>
    public override void UnlockWithCoins() => Garage.PromptPurchaseVehicle(ActiveSelectedID);

    public override void UnlockWithBadges() => Garage.PromptPurchaseVehicleByBadges(ActiveSelectedID);

    public void RepairWithCoins() => OfferRepair(Garage.GetRepairCost(ActiveSelectedID), withBadges: false);

    public void RepairWithBadges() =>
        OfferRepair(Garage.GetRepairCost(ActiveSelectedID, isBadges: true), withBadges: true);

    protected override void Refresh() => UpdateSelection();

    /// <summary>
    /// Checks the funds in the chosen currency, then asks. Nothing is repaired until the player
    /// confirms; Cancel has no callback and leaves things as they are.
    /// </summary>
    private void OfferRepair(int cost, bool withBadges)
    {
        var (currency, funds) = withBadges
            ? ("badges", PlayerManager.Instance.GetPlayerBadges())
            : ("cash", PlayerManager.Instance.GetPlayerCash());
        // Having exactly the cost is enough: 300 against a cost of 300 goes on to the question.
        if (funds < cost)
        {
            MessagePopupManager.Instance.ShowMessage(
                withBadges ? "Not Enough Badges!" : "Not Enough Cash!",
                $"Sorry but you don't have enough to repair your vehicle right now! ({cost} {currency} needed!)");
            return;
        }

        MessagePopupManager.Instance.ShowMessage(
            "Repair Vehicle?", $"Would you like to repair this vehicle for {cost} {currency}?",
            Repair, null, "Repair Vehicle", "Cancel");

        void Repair()
        {
            // Funds are only compared in this class; the currency is passed on with the repair.
            Garage.RepairVehicle(ActiveSelectedID, true, withBadges);
            FinishChange();
        }
    }

    /// <summary>
    /// Redraws the shop, and closes it if the player came from the pause screen. From elsewhere the
    /// shop stays open.
    /// </summary>
    private void FinishChange()
    {
        UpdateSelection();
        if (ScreenManager.Instance.LastScreen == ScreenType.Pause)
            GameManager.Instance.CloseBikeSelectAction();
    }
}
