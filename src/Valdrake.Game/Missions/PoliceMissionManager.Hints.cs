/*
 * Shows and hides hint widgets kept in two parallel lists, one for touch and one for controllers,
 * both indexed by the Hint constants. Showing uses the list for the active input, while hiding
 * clears both, so a change of input leaves no old hint behind. Most hints depend on the saved
 * learning flag, which WaitForReturnToVehicle clears when the player drives after a job; the
 * handcuff hint has a saved flag of its own.
 */
namespace Valdrake.Game.Missions;

// The hints that take a new player through their first job.
public sealed partial class PoliceMissionManager
{
    private const float MeleeMetres = 10f;

    public required Widget TutorialContainer { get; init; }
    public required IReadOnlyList<Widget> TutorialsTouch { get; init; }
    public required IReadOnlyList<Widget> TutorialsController { get; init; }

    public bool GetOutShowed { get; private set; }
    public bool HasViewedWeaponSelection { get; private set; }
    public bool HasSwitchedWeapons { get; private set; }

    private static bool IsLearning => Progress.DoShowInitialTutorial;

    private static WeaponData Equipped => PlayerManager.Instance.EquippedWeapon;

    private IReadOnlyList<Widget> Tutorials =>
        InputManager.Instance.IsControllerActive ? TutorialsController : TutorialsTouch;

    public void ShowTutorial(int id) => Tutorials[id].Shown = true;

    public bool IsTutorialActive(int id) => TutorialsTouch[id].Shown || TutorialsController[id].Shown;

    public void HideTutorials()
    {
        // Both lists are indexed by the touch list's count, so the controller list must be at
        // least as long.
        for (var id = 0; id < TutorialsTouch.Count; id++)
            HideTutorial(id);
    }

    public void PauseTutorial() => TutorialContainer.Shown = false;

    public void ResumeTutorial() => TutorialContainer.Shown = true;

    /// <summary>To be called when the weapon overlay opens or closes.</summary>
    public void OnWeaponSelection(bool isOpen)
    {
        HasViewedWeaponSelection = true;
        // Closing the overlay counts as a switch, whether or not the weapon changed.
        HasSwitchedWeapons |= !isOpen;
        HideTutorials();
        HintAtHandcuffs();

        var pistol = PlayerManager.Instance.GetWeaponByRefId(PlayerManager.Instance.PistolId);
        if (isOpen && IsLearning && !HasSwitchedWeapons && !pistol.IsOwned && Progress.PlayerCash >= pistol.Price)
            ShowTutorial(Hint.BuyWeapon);
    }

    private void HintAtHandcuffs()
    {
        if (!IsJobRunning || !IsChase || JobState != JobState.Engaged)
            return;

        if (!Progress.DoShowHandcuffTutorial || Officer.IsDriving)
        {
            HideTutorials();
        }
        else if (Equipped is { Damage: < 1, ThrowVelocity: <= 0f })
        {
            // A weapon with damage below 1 and no throw counts as the handcuffs. With the flag
            // cleared, the next call in this state takes the branch above and hides the hint.
            Progress.DoShowHandcuffTutorial = false;
            SaveDataManager.SaveProgress();
        }
        else
        {
            ShowOnly(
                ScreenManager.Instance.IsWeaponSelectionActive ? Hint.EquipHandcuffs : Hint.OpenWeaponsForHandcuffs);
        }
    }

    private void HideTutorial(int id) => TutorialsTouch[id].Shown = TutorialsController[id].Shown = false;

    private void ShowOnly(int id)
    {
        // Leaves early so that repeated calls don't hide and show the same widget; other hints
        // already beside it stay.
        if (Tutorials[id].Shown)
            return;

        HideTutorials();
        ShowTutorial(id);
    }

    private void HintOnTheWay()
    {
        if (Officer.IsDriving)
            HideTutorial(Hint.BackToVehicle);
        else if (IsLearning && !IsTutorialActive(Hint.GetOut))
            ShowOnly(Hint.BackToVehicle);
    }

    private void HintAtTheScene()
    {
        if (Officer.IsDriving)
        {
            HideTutorial(Hint.ChangeWeapon);
            if (IsLearning && !GetOutShowed)
            {
                ShowOnly(Hint.GetOut);
                // Limits the hint to once a job, until Cleanup resets it.
                GetOutShowed = true;
            }

            return;
        }

        HideTutorial(Hint.GetOut);
        if (IsLearning && !HasViewedWeaponSelection && Equipped.AttackRange is > 0f and < MeleeMetres)
            ShowOnly(Hint.ChangeWeapon);
    }

    // After a job the radio stays quiet until the player drives again.
    private void WaitForReturnToVehicle()
    {
        // Idle and the running states are all below Completed, so only a finished job gets past
        // here.
        if (JobState < JobState.Completed)
            return;

        if (IsLearning && JobState != JobState.AfterJobTutorial)
        {
            // The hint must be chosen before the state changes, because AfterJobTutorial no longer
            // tells success from failure. The new state also keeps this block from running twice.
            ShowOnly((JobState, Officer.HasWreckedVehicle) switch
            {
                (JobState.Failed, true) => Hint.NewVehicleAfterFailure,
                (JobState.Failed, false) => Hint.BackAfterFailure,
                (_, true) => Hint.NewVehicleAfterSuccess,
                (_, false) => Hint.BackToVehicle,
            });
            JobState = JobState.AfterJobTutorial;
        }

        if (!Officer.IsDriving)
            return;

        // A player already at the wheel when the job ends gets here in the same call, so the hint
        // goes at once and the learning is over.
        if (JobState == JobState.AfterJobTutorial)
        {
            HideTutorials();
            Progress.DoShowInitialTutorial = false;
            SaveDataManager.SaveProgress();
        }

        JobState = JobState.Idle;
    }
}
