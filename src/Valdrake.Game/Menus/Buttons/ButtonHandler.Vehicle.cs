/*
 * Handles choosing, buying, entering, repairing and leaving a vehicle. RunVehicleAction is tried
 * after the flow rows, and its false sends the button on to the control rows. Actions that would
 * cost the player progress or cash go through the Confirm methods or OfferRepair, which hand the
 * popup a callback instead of acting at once. ConfirmLeaving builds the question that the respawn,
 * quit and change of vehicle share.
 */
namespace Valdrake.Game.Menus;

// The rows that concern the vehicle: choosing it, setting out in it, working it, and giving it up.
public sealed partial class ButtonHandler
{
    /// <summary>
    /// Fills the arrival slot in ConfirmLeaving, so it must read well before "the police station".
    /// </summary>
    private const string Respawning = "respawn back at";

    private static VehicleManager Vehicles => VehicleManager.Instance;

    private bool RunVehicleAction()
    {
        switch (ButtonActionType)
        {
            case ButtonType.PlayGame:
                Vehicles.PlayWithSelectedVehicle("cash", wantsInterstitial: true);
                break;
            case ButtonType.StartGameMap2:
                Ovrin_Manager.RefreshSquareSlot();
                Game.InterstitialWanted = true;
                Game.EnterGame();
                break;
            // A vehicle that can't be used yet leads to an offer to buy it, and the attempt is
            // counted. This guarded case must come before the plain SelectBike, which sets out
            // without a check of its own.
            case ButtonType.SelectBike when !Vehicles.CanUseVehicle(BikeSelectionHandler.Instance.ActiveSelectedID):
                Game.TotalBikePurchaseAttempts++;
                Vehicles.PromptPurchaseVehicle(BikeSelectionHandler.Instance.ActiveSelectedID);
                break;
            case ButtonType.SelectBike:
                Vehicles.PlayWithSelectedVehicle("money", wantsInterstitial: false);
                break;
            case ButtonType.CloseBikeSelect:
                Game.CloseBikeSelectAction();
                break;
            case ButtonType.NextCameraAngle:
                CameraManager.Instance.NextCameraAngle();
                break;
            case ButtonType.ExitVehicle or ButtonType.EnterVehicle:
                Game.SetVehicleMode(ButtonActionType == ButtonType.EnterVehicle);
                break;
            case ButtonType.ToggleSiren:
                Vehicles.CycleNextSirenType();
                Vehicles.ExplainMissingSiren();
                break;
            case ButtonType.IngameVehicleRepair:
                OfferRepair();
                break;
            case ButtonType.FlipVehicle:
                ConfirmRespawn();
                break;
            case ButtonType.ShowBikeSelect:
                ConfirmChangeOfVehicle();
                break;
            case ButtonType.GoMainMenu:
                ConfirmQuitToMenu();
                break;
            default:
                return false;
        }

        return true;
    }

    /// <summary>
    /// Outside a mission the text reads: "Are you sure you want to respawn your vehicle? You will
    /// be taken back to the police station."
    /// </summary>
    private static void ConfirmRespawn() => ConfirmLeaving(
        "Respawn Vehicle?", "respawn your vehicle", "be taken back to", "Respawn", Vehicles.FlipVehicle);

    /// <summary>
    /// Asks only when the pause screen is active; from any other screen it leaves for the menu
    /// without a question.
    /// </summary>
    private static void ConfirmQuitToMenu()
    {
        MessagePopupManager.CallbackFunction leave = Game.GoMainMenu;
        if (Screens.IsScreenActive(ScreenType.Pause))
            ConfirmLeaving("Quit to Menu?", "quit to the main menu", Respawning, "Main Menu", leave);
        else
            leave();
    }

    private static void ConfirmChangeOfVehicle()
    {
        const string Title = "Change Vehicle?";
        MessagePopupManager.CallbackFunction leave = Game.IngameShowBikeSelectAction;
        // The pattern also fails when there is no save data, so a missing vehicle gets the
        // ordinary question. The special text is needed because a player with a destroyed vehicle
        // must finish the job on foot, which the shared wording doesn't say.
        if (GameManager.IsInMission && Vehicles.GetActiveVehicleSaveData() is { IsDestroyed: true })
        {
            Popup.ShowMessage(
                Title,
                "Are you sure you want to go to the vehicle selection? The current job will be abandoned! As your " +
                "vehicle is destroyed you must complete the job on foot!",
                leave, () => { }, "Vehicle Selection", "Cancel");
        }
        else
        {
            ConfirmLeaving(Title, "change vehicle", Respawning, "Change Vehicle", leave);
        }
    }

    /// <summary>
    /// The wish follows "you want to", and the arrival follows "you'll" or "You will", so both must
    /// begin with a plain verb. Cancel is given an empty callback, and so changes nothing itself.
    /// </summary>
    private static void ConfirmLeaving(
        string title, string wish, string arrival, string yesLabel, MessagePopupManager.CallbackFunction yes)
    {
        string subject = GameManager.IsInMission ? "The current job will be abandoned and you'll" : "You will";
        Popup.ShowMessage(
            title, $"Are you sure you want to {wish}? {subject} {arrival} the police station.",
            yes, () => { }, yesLabel, "Cancel");
    }

    /// <summary>
    /// Does nothing when no repair is possible, and in that case must not pause the game. Otherwise
    /// it pauses first and then asks, and the refusal callbacks go to the game manager.
    /// </summary>
    private static void OfferRepair()
    {
        if (!Vehicles.CanRepairIngame)
            return;

        Game.PauseForQuestion();
        // Read once, so the comparison and the price in the text agree. Cash equal to the cost is
        // enough: 500 against 500 gets the offer, 499 the refusal.
        int cost = Vehicles.IngameRepairCost;
        if (PlayerManager.Instance.GetPlayerCash() < cost)
        {
            Popup.ShowMessage(
                "Not Enough Cash!",
                $"Sorry but you don't have enough to repair your vehicle right now! ({cost} cash needed!)",
                Game.IngameRepairNoThanks_NotEnoughMoney, "No Thanks");
        }
        else
        {
            Popup.ShowMessage(
                "Repair Vehicle?", $"Would you like to repair this vehicle for {cost} cash?",
                Vehicles.IngameRepairVehicle, Game.IngameRepairNoThanks, "Repair Vehicle", "Cancel");
        }
    }
}
