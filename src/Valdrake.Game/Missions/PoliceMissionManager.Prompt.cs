/*
 * Times the radio calls, puts an offer on screen and takes the player's answer. While no job is
 * on, CountDownToNextCall adds up the seconds and asks PromptMission to start choosing;
 * OfferMission then presents a given job. Accepting leads on to StartJob, and declining returns to
 * the countdown. Both answers go through ClosePrompt, which stops a choice still under way and
 * restarts the wait.
 */
using static Valdrake.Game.Core.SoundManager;

namespace Valdrake.Game.Missions;

// When the radio calls, and the player's answer.
public sealed partial class PoliceMissionManager
{
    private const float FirstCallSeconds = 30f;
    private const float CallSeconds = 45f;
    private const float CallAfterDeclineSeconds = 70f;
    private const float QuietAfterPauseSeconds = 5f;

    private SceneTask? choiceTask;

    /// <summary>A job is being chosen or is on offer.</summary>
    public bool IsMissionPrompted { get; private set; }

    public bool IsMissionPromptPending { get; private set; }
    public bool IsTempMissionPromptHidden { get; private set; }
    public bool WasLastMissionDenied { get; private set; }
    public bool HasHadInitialMissionPrompt { get; private set; }
    public float TimeSinceLastMission { get; private set; }
    public float TimeSinceLastMissionPrompt { get; private set; }
    public int StarterTrackingDeclinedMissions { get; private set; }

    /// <summary>Chooses a job, over a few frames, and offers it.</summary>
    public void PromptMission()
    {
        // A refusal here leaves the timer as it is, so the countdown can ask again in a later
        // frame.
        if (!IsMissionPromptPending && !Officer.HasWreckedVehicle && !ScreenManager.Instance.IsWeaponSelectionActive)
            choiceTask = StartTask(AsyncPromptMission());
    }

    /// <summary>Offers one job of the catalogue over the radio.</summary>
    public void OfferMission(int jobIndex)
    {
        // Selecting comes first because the log entry and the radio call below depend on the
        // active job's type.
        Select(jobIndex);
        // Descriptions hold a backslash and an n as two characters, which become a real line break
        // here.
        MissionPromptLabel.Text = MissionInfo[jobIndex].MissionDescription.Replace("\\n", "\n");
        LogJobEvent("job_prompt");
        ActiveWaveId = 0;
        Sounds.PlayOneShot(RadioCall(), Officer.Vehicle, Vector3.Zero);
        SetMissionUIActive(false);
        // An offer made while prompts are put aside stays unseen until TempUnhidePrompt shows it.
        if (IsTempMissionPromptHidden)
            return;

        SetPromptShown(true);
        if (Progress.DoShowInitialTutorial)
            ShowTutorial(Hint.AcceptJob);
    }

    public void AcceptMission()
    {
        if (IsInMission || LastPromptedMissionId < 0)
            return;

        // Closing the prompt sets the state to Idle, so it has to happen before StartJob sets it
        // to EnRoute.
        ClosePrompt(declined: false);
        LogJobEvent("job_prompt_accepted");
        if (Progress.ForceStarterMission)
        {
            FirebaseAnalyticsManager.LogEvent("first_job_accepted", "after_declining", StarterTrackingDeclinedMissions);
            StarterTrackingDeclinedMissions = 0;
        }

        Sounds.PlaySound(Rng.Range(0, 2) == 0 ? SoundList.Radio_AcceptJob1 : SoundList.Radio_AcceptJob2,
            Officer.Vehicle.Position);
        // The type's number is the index, so the record needs a slot for each of the numbers 0 to
        // 4 in MissionTypes.
        Progress.MissionTypesPlayed[(int)ActiveMissionType] = true;
        StartJob();
    }

    public void DeclineMission()
    {
        if (IsInMission)
            return;

        ClosePrompt(declined: true);
        LogJobEvent("job_prompt_declined");
        if (Progress.ForceStarterMission)
            StarterTrackingDeclinedMissions++;
        SetMissionUIActive(false);
    }

    /// <summary>Puts the offer aside while the game is paused or the weapons are open.</summary>
    public void TempHidePrompt()
    {
        if (!IsMissionPrompted)
            return;

        SetPromptShown(false);
        HideTutorials();
        IsTempMissionPromptHidden = true;
        // This meets even the longest wait, so if the offer is still aside once the countdown gets
        // past its quiet time, it asks for a new job at once.
        TimeSinceLastMissionPrompt = CallAfterDeclineSeconds;
    }

    public void TempUnhidePrompt()
    {
        if (!IsTempMissionPromptHidden)
            return;

        (IsTempMissionPromptHidden, IsMissionPrompted) = (false, true);
        // With a choice still pending there is nothing to show yet. The cleared hidden flag lets
        // OfferMission bring up the prompt itself.
        if (!IsMissionPromptPending)
            SetPromptShown(true);
    }

    private void CountDownToNextCall()
    {
        TimeSinceLastMission += Time.Delta;
        if (IsMissionPrompted)
            return;

        TimeSinceLastMissionPrompt += Time.Delta;
        // The timer has already moved on by this point, so a call that falls due in the quiet time
        // comes as soon as it ends.
        if (GameManager.Instance.TimeSincePaused < QuietAfterPauseSeconds)
            return;

        // The first call comes after 30 seconds, whatever the decline flag says. Later the wait is
        // 70 seconds after a declined offer and 45 otherwise.
        var wait = !HasHadInitialMissionPrompt ? FirstCallSeconds
            : WasLastMissionDenied ? CallAfterDeclineSeconds
            : CallSeconds;
        if (TimeSinceLastMissionPrompt >= wait)
        {
            PromptMission();
            HasHadInitialMissionPrompt = true;
        }
        else if (!Progress.HasShownWelcomeMessage)
        {
            IngameMessageManager.Instance.ShowMessage(
                "Welcome to the streets officer! You'll be notified of new crimes via your radio. " +
                "Explore the city you'll get your first police radio call soon!", 6f, 1f, true, true);
            // Saved at once, so the welcome isn't repeated in the next frame or the next session.
            Progress.HasShownWelcomeMessage = true;
            SaveDataManager.SaveProgress();
        }
    }

    private string RadioCall()
    {
        // Escorts have no calls of their own and use the general ones. The names are put together
        // here, as in Radio_PromptJob_Chase_2, so renaming a sound breaks the call without a
        // compile error.
        var isGeneral = Rng.Range(0, 2) == 0 || IsEscort;
        return isGeneral
            ? $"Radio_PromptJob_All_{Rng.Range(1, 6)}"
            : $"Radio_PromptJob_{(IsChase ? "Chase" : "Shootout")}_{Rng.Range(1, 4)}";
    }

    /// <summary>
    /// Keeps the flag, the panel and the state in step. Hiding sets the state to Idle, so this must
    /// not be called once a job is running.
    /// </summary>
    private void SetPromptShown(bool shown)
    {
        IsMissionPrompted = MissionPromptContainer.Shown = shown;
        JobState = shown ? JobState.Prompted : JobState.Idle;
    }

    private void ClosePrompt(bool declined)
    {
        AbandonChoice();
        SetPromptShown(false);
        HideTutorials();
        (WasLastMissionDenied, IsTempMissionPromptHidden, TimeSinceLastMissionPrompt) = (declined, false, 0f);
    }

    private void AbandonChoice()
    {
        if (!IsMissionPromptPending)
            return;

        // The task is stopped first so that it can't go on to offer a job after the player has
        // answered. The pending flag is cleared here because a stopped task can't be relied on to
        // do it.
        choiceTask?.Stop();
        IsMissionPromptPending = IsTempMissionPromptHidden = false;
        SetPromptShown(false);
    }
}
