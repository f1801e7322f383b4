/*
 * Sells and gives away vehicles. PromptPurchase notes the currency and the id, then asks;
 * ConfirmPurchaseVehicle reads both back, pays and calls Unlock, so it relies on a prompt before
 * it. FreeUnlockVehicle skips the payment but ends in the same Unlock, which saves the vehicle and
 * redraws the shop.
 */
namespace Valdrake.Game.Player;

public sealed partial class VehicleManager
{
    private const string PurchaseEvent = "vehicle_purchases";

    /// <summary>
    /// Kept from the prompt to the confirmation, where OfferFor uses it again to find the same
    /// price.
    /// </summary>
    private VehicleBuyType vehicleBuyType;

    public enum VehicleBuyType
    {
        Reward,
        Coins,
        Badges,
    }

    public int LastPromptedVehiclePurchaseId { get; private set; }

    public void PromptPurchaseVehicle(int vehicleId) => PromptPurchase(vehicleId, VehicleBuyType.Coins);

    public void PromptPurchaseVehicleByBadges(int vehicleId) => PromptPurchase(vehicleId, VehicleBuyType.Badges);

    public void ConfirmPurchaseVehicle()
    {
        var id = LastPromptedVehiclePurchaseId;
        // Ownership and funds are checked again, since the answer comes later than the prompt.
        if (CanUseVehicle(id) || !OfferFor(id).CanAffordOrExplain())
            return;

        var offer = OfferFor(id);
        // Set before Pay, so that the save made there includes it.
        SaveDataManager.Instance.PlayerAnalytics.HasBeenNotifiedAboutBikeSelect = true;
        offer.Pay();
        Unlock(id);
        GameManager.Instance.TotalBikesPurchased++;
        FirebaseAnalyticsManager.LogEvent(PurchaseEvent, "complete", id.ToString());
        MessagePopupManager.Instance.ShowMessage(
            "Vehicle Purchase Successful!", $"Successfully purchased {offer.Name} for {offer.Price:N0}!");
    }

    public void CancelPurchaseVehicle() =>
        FirebaseAnalyticsManager.LogEvent(PurchaseEvent, "cancelled", LastPromptedVehiclePurchaseId.ToString());

    public void FreeUnlockVehicle(int vehicleId)
    {
        // Set before Unlock, which writes the vehicle data.
        SaveDataManager.Instance.PlayerVehicleData[vehicleId].VehicleRewarded = true;
        Unlock(vehicleId);
        FirebaseAnalyticsManager.LogEvent("vehicle_reward", vehicleId.ToString());
    }

    private void PromptPurchase(int vehicleId, VehicleBuyType currency)
    {
        // Must come before OfferFor, which takes the price from this field.
        vehicleBuyType = currency;
        var offer = OfferFor(vehicleId);
        if (CanUseVehicle(vehicleId) || !offer.CanAffordOrExplain())
            return;

        LastPromptedVehiclePurchaseId = vehicleId;
        MessagePopupManager.Instance.ShowMessage(
            "Purchase vehicle?", offer.Question, ConfirmPurchaseVehicle, CancelPurchaseVehicle,
            "Purchase Vehicle", "Cancel");
    }

    private Offer OfferFor(int vehicleId)
    {
        var (vehicle, inBadges) = (Vehicles[vehicleId], vehicleBuyType == VehicleBuyType.Badges);
        return new Offer(vehicle.BikeName, inBadges ? vehicle.PriceByBadges : vehicle.Price, inBadges);
    }

    /// <summary>
    /// The common end of purchases and gifts, so a gift is marked as VehiclePurchased as well.
    /// VehicleRewarded tells them apart.
    /// </summary>
    private void Unlock(int vehicleId)
    {
        var saved = SaveDataManager.Instance.PlayerVehicleData[vehicleId];
        // Sets the catalogue's flag for this session and the saved one together.
        Vehicles[vehicleId].IsUnlocked = saved.VehiclePurchased = true;
        saved.UnlockTimestamp = (int)GameManager.UnixNow;
        lastUnlockedVehicleId = vehicleId;
        // Follows the changes to the record, as later ones would miss this save.
        SaveDataManager.Instance.SaveSingle(SaveDataManager.SaveDataTypes.SavedData_VehicleData);
        SoundManager.Instance.PlaySound(SoundManager.SoundList.BikeUnlock);
        // Redraws the shop on its present selection, so the purchase buttons give way at once.
        BikeSelectionHandler.Instance.ForceUpdateVehicleSelection();
    }
}
