/*
 * Takes the player into the vehicle selection and out again, with or without a new choice, and
 * reports the visit to analytics. ReturnToGameFromBikeSelect decides where closing leads, while
 * choosing a vehicle enters the game either way. Both ways out fade the shop music and call
 * LogSelectionVisit, which sends the counters and then clears them for the next visit.
 */
namespace Valdrake.Game.Core;

// The ways into and out of the vehicle selection, and what is counted there.
public sealed partial class GameManager
{
    private const float SelectVolume = 0.75f;

    /// <summary>The selection was opened from the game, not from the menu.</summary>
    public bool ReturnToGameFromBikeSelect { get; set; }

    public bool IsTrackingNextBikeSelectActions { get; private set; }
    public int TotalBrowsedBikes { get; set; }
    public int TotalBikePurchaseAttempts { get; set; }
    public int TotalBikesPurchased { get; set; }

    /// <summary>
    /// Unlike GoBikeSelectAfterAsked, this cleans up the level before the selection opens, and it
    /// doesn't mark the visit as prompted.
    /// </summary>
    public void IngameShowBikeSelectAction()
    {
        ReturnToGameFromBikeSelect = true;
        CleanupLevel(CleanupReason.QuitToVehicleSelect);
        Show(ScreenType.BikeSelect);
    }

    /// <summary>A player who has seen the selection needn't be told of it.</summary>
    public void NoteBikeSelectOpened()
    {
        // The test spares later visits a save for a flag that is already set.
        if (!Progress.HasEverOpenedBikeSelect)
            MarkShown(out Progress.HasEverOpenedBikeSelect);
    }

    public void CloseBikeSelectAction()
    {
        SoundManager.Instance.FadeOutAudio(SoundManager.SoundList.ShopMusic, true);
        // A destroyed vehicle or missing save data fails the pattern, so a visit from the game
        // then ends at the main menu.
        if (ReturnToGameFromBikeSelect && VehicleManager.Instance.GetActiveVehicleSaveData() is { IsDestroyed: false })
        {
            // Closing chooses nothing, so the handler is set back to the vehicle already active
            // before the game is entered.
            BikeSelectionHandler.Instance.SetActiveSelected(VehicleManager.Instance.ActiveVehicleId);
            EnterGame();
        }
        else
        {
            // The offer of other vehicles opens the selection over a level that is only paused.
            if (ReturnToGameFromBikeSelect)
                GoMainMenu();
            else
                Show(ScreenType.Menu);
            SoundManager.Instance.FadeInAudio(SoundManager.SoundList.MenuMusic, 1f, 1f, true);
        }

        SoundManager.Instance.PlaySound(SoundManager.SoundList.CancelSelect, 1f, SelectVolume, false);
        // Logged as none even if a vehicle was bought on this visit, because none was equipped by
        // closing.
        LogSelectionVisit("none");
    }

    /// <summary>
    /// ActiveVehicleId must already be the new choice when this runs, as it is what gets logged.
    /// </summary>
    public void OnVehicleSelected()
    {
        SoundManager.Instance.FadeOutAudio(SoundManager.SoundList.ShopMusic, true);
        SoundManager.Instance.PlaySound(SoundManager.SoundList.ConfirmSelect, 1f, SelectVolume, false);
        string equipped = VehicleManager.Instance.ActiveVehicleId.ToString();
        FirebaseAnalyticsManager.LogEvent("equipped_vehicle", equipped);
        LogSelectionVisit(equipped);
        EnterGame();
    }

    private void LogSelectionVisit(string equippedId)
    {
        string category = IsTrackingNextBikeSelectActions ? "vehicle_selection_prompted" : "vehicle_selection_general";
        FirebaseAnalyticsManager.LogEvent(category, "browse_count", TotalBrowsedBikes);
        FirebaseAnalyticsManager.LogEvent(category, "equipped_id", equippedId);
        FirebaseAnalyticsManager.LogEvent(category, "purchase_attempts", TotalBikePurchaseAttempts);
        FirebaseAnalyticsManager.LogEvent(category, "successful_purchases", TotalBikesPurchased);
        // Cleared only after sending. With 3 vehicles browsed on one visit and 2 on the next, the
        // events say 3 and 2, not 3 and 5.
        IsTrackingNextBikeSelectActions = false;
        TotalBrowsedBikes = TotalBikePurchaseAttempts = TotalBikesPurchased = 0;
    }
}
