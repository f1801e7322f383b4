/*
 * Decides when to offer the vehicle selection, the weapon menu and the rating, and acts on the
 * answers to the first two. RaiseOneTimePrompts tests them in a fixed order and raises at most one
 * in a call, leaving the others for later calls. The vehicle and gun questions go through Ask,
 * which pauses the game, so their answers have to deal with that pause. MarkShown saves a flag
 * once a prompt is raised, so it doesn't return whatever the answer.
 */
namespace Valdrake.Game.Core;

// The three questions that a player is asked once, each at a quiet moment.
public sealed partial class GameManager
{
    private const int VehiclePromptCash = 5000;
    private const float VehiclePromptPlaySeconds = 720f;
    private const int GunPromptCash = 2300;

    private static MessagePopupManager Popup => MessagePopupManager.Instance;

    /// <summary>
    /// The 720 seconds are 12 minutes of play, and both they and the cash must be reached.
    /// NoteBikeSelectOpened sets the second flag, so a player who found the selection alone isn't
    /// asked.
    /// </summary>
    private bool IsVehiclePromptDue =>
        Progress is { HasBeenNotifiedAboutBikeSelect: false, HasEverOpenedBikeSelect: false }
        && Progress.PlayerCash >= VehiclePromptCash
        && Progress.TotalIngamePlayTime >= VehiclePromptPlaySeconds
        && !IsInMission;

    /// <summary>
    /// SetVehicleMode restarts the first timer, so the question comes no sooner than 3 seconds
    /// after getting out.
    /// </summary>
    private bool IsGunPromptDue =>
        Progress is { HasHadGunPurchasePopup: false, HasPurchasedGun: false, PlayerCash: >= GunPromptCash }
        && !IsInVehicleMode
        && TimeSinceSwitchedVehicleMode >= 3f
        && TimeSinceMission >= 2f;

    /// <summary>
    /// One completed job isn't enough; the second is. Unpausing sets TimeSincePaused to 0, so a
    /// pause starts its 10 seconds again.
    /// </summary>
    private bool IsRatingPromptDue =>
        Progress is { HasHadRatePopup: false, TotalJobsCompleted: > 1 }
        && TimeSinceLevelEnter >= 10f
        && TimeSincePaused >= 10f
        && TimeSinceLastInterstitial >= 20f
        && TimeSinceMission >= 10f;

    public void GoBikeSelectAfterAsked()
    {
        FirebaseAnalyticsManager.LogEvent("vehicle_select_prompt", "yes");
        // The first flag makes LogSelectionVisit report this visit as prompted, and the second
        // makes CloseBikeSelectAction lead back to the game.
        IsTrackingNextBikeSelectActions = ReturnToGameFromBikeSelect = true;
        Show(ScreenType.BikeSelect);
        // Changes nothing while the question's pause still holds; otherwise it stops the level
        // left behind the selection.
        SetPausedState(true);
        SoundManager.Instance.FadeOutAudio(SoundManager.SoundList.MenuMusic, false);
        SoundManager.Instance.FadeInAudio(SoundManager.SoundList.ShopMusic, 1f, 1f, true);
    }

    public void NoBikeSelectAfterAsked()
    {
        FirebaseAnalyticsManager.LogEvent("vehicle_select_prompt", "no");
        SetPausedState(false);
    }

    public void GoWeaponMenuAfterAsked()
    {
        FirebaseAnalyticsManager.LogEvent("weapon_select_prompt", "yes");
        ScreenManager.Instance.ShowWeaponSelection();
    }

    public void NoWeaponMenuAfterAsked()
    {
        FirebaseAnalyticsManager.LogEvent("weapon_select_prompt", "no");
        SetPausedState(false);
    }

    private void RaiseOneTimePrompts()
    {
        // No flag is set here, so a prompt held back by another message can still come on a later
        // call.
        if (Popup.IsShown)
            return;

        if (IsVehiclePromptDue)
        {
            Ask(
                "There's more vehicles to try!",
                "Better vehicles take less damage from crashes and are faster!\n" +
                "Want to go to the vehicle selection now?",
                "Yes show vehicles!", GoBikeSelectAfterAsked, NoBikeSelectAfterAsked);
            MarkShown(out Progress.HasBeenNotifiedAboutBikeSelect);
        }
        else if (IsGunPromptDue)
        {
            Ask(
                "Ready for a new gun?",
                "You have enough cash for a new gun!\n\nWant to open the weapon menu and view the weapons now?",
                "Yes show weapons", GoWeaponMenuAfterAsked, NoWeaponMenuAfterAsked);
            MarkShown(out Progress.HasHadGunPurchasePopup);
        }
        else if (IsRatingPromptDue)
        {
            RatingManager.Instance.ProcessRate();
            MarkShown(out Progress.HasHadRatePopup);
        }
    }

    private void Ask(
        string title, string body, string yesLabel,
        MessagePopupManager.CallbackFunction yes, MessagePopupManager.CallbackFunction no)
    {
        PauseForQuestion();
        Popup.ShowMessage(title, body, yes, no, yesLabel, "No thanks");
    }

    /// <summary>
    /// The out parameter is the field in Progress itself, so it is already true when the save runs.
    /// </summary>
    private static void MarkShown(out bool flag)
    {
        flag = true;
        SaveDataManager.SaveProgress();
    }
}
