using static Valdrake.Game.Core.SoundManager;

namespace Valdrake.Game.Missions;

// The end of a job: one reward or one failure, and clearing away what it brought.
public sealed partial class PoliceMissionManager
{
    private const int RewardBadges = 2;
    private const int SuccessXP = 35;
    private const int FailureXP = 5;
    private const int FailsBeforeTutorial = 2;
    private const float RuinousEscortDamage = 1000f;

    private int rewardCash;
    private bool isRetryWaiting;

    public enum FailReason
    {
        QuitToMenu = 0,
        QuitToVehicleSelect = 1,
        VehicleDestroyed = 2,
        PlayerKilled = 3,
        OutOfTime = 4,
        RespawnedVehicle = 5,
        EscortTargetDestroyed = 6,
    }

    public required SuccessScreen SuccessScreen { get; init; }
    public required FailScreen FailScreen { get; init; }

    public int MissionFailsInRow { get; private set; }

    public void MissionComplete()
    {
        if (!TryEnd())
            return;

        Sounds.PlaySound(SoundList.HighSelect);
        LogJobEvent("job_complete");
        MissionFailsInRow = 0;
        Progress.TotalJobsCompleted = ++TotalJobsCompleted;
        FirebaseAnalyticsManager.SetUserProperty("jobs_complete", $"{TotalJobsCompleted}");

        var reward = Reward();
        GainExperience(SuccessXP);
        RetireStarterJob();
        Pay(Scalar.RoundToInt(reward.Cash));

        // The screen shows the reward cut to a whole number while the payment rounds it: both as the rules have it.
        (JobState, rewardCash) = (JobState.Completed, (int)reward.Cash);
        SuccessScreen.SetInfo(reward.Text);
        SuccessScreen.Initialize(rewardCash, RewardBadges);
        SuccessScreen.SetActionForRewardButton(ReturnToPatrol);
        SuccessScreen.SetActionForDoubleRewardButton(OfferDoubleReward);
        Open(ScreenType.SuccessScreen);
    }

    /// <param name="silent">For failures from outside the job, whose callers clean up at once.</param>
    public void MissionFailed(FailReason reason, bool silent = false)
    {
        if (!TryEnd())
            return;

        if (!silent)
            Sounds.PlaySound(SoundList.ErrorSelect);
        if (++MissionFailsInRow >= FailsBeforeTutorial)
        {
            FirebaseAnalyticsManager.LogEvent("fails_in_row", $"{MissionFailsInRow}");
            Progress.DoShowInitialTutorial = true;
        }

        LogJobEvent("job_failed");
        Progress.TotalJobsFailed = ++TotalJobsFailed;
        FirebaseAnalyticsManager.SetUserProperty("jobs_failed", $"{TotalJobsFailed}");
        GainExperience(FailureXP);
        if (reason == FailReason.PlayerKilled)
            RetireStarterJob();
        SaveDataManager.SaveProgress();

        JobState = JobState.Failed;
        FailScreen.SetInfo(TextOf(reason));
        OfferWaysOn(reason);
    }

    private void OfferDoubleReward()
    {
        RewardAdsManager.OnRewarded += _ => PayDoubleReward();
        RewardAdsManager.Instance.ShowRewardAd(RewardIds.DoubleJobReward);
    }

    /// <summary>Pays the job on the success screen once more, and leaves that screen.</summary>
    public void PayDoubleReward()
    {
        if (!IsInMission || JobState != JobState.Completed)
            return;

        Pay(rewardCash);
        ReturnToPatrol();
    }

    public void OnMissionEndButtonPress() => Cleanup();

    /// <summary>Forgets a retry that was asked for on the way to the hospital or to another vehicle.</summary>
    public void CancelRetry() => isRetryWaiting = false;

    /// <summary>
    /// Removes everything that a job made, even while it is still being made. The state stays as it is.
    /// </summary>
    public void Cleanup()
    {
        setUpTask?.Stop();
        AbandonChoice();
        GetOutShowed = IsInMissionEndStage = IsInMission = IsMissionReady = false;
        IsMissionPrompted = MissionPromptContainer.Shown;
        SetMissionUIActive(false);
        EnemyCharacterManager.Instance.RemoveAllEnemies();
        for (var music = SoundList.MissionMusic_ShooterIntro; music <= SoundList.MissionMusic_Escort; music++)
            Sounds.FadeOutAudio(music, stopWhenDone: false);

        foreach (var chase in ChaseMissionData)
        {
            Remove(chase.SpawnedAIVehicle);
            Remove(chase.BikeAnimation?.SceneObject);
        }

        foreach (var escort in EscortMissionData)
            Remove(escort.SpawnedAIVehicle);
        foreach (var staging in MissionData.Concat<StagedMissionData>(EscortMissionData))
            staging.LevelObjects?.SetActive(false);

        HideTutorials();
        GameManager.Instance.SpawnAITraffic();

        static void Remove(SceneObject? made)
        {
            if (made.Exists())
                DestroyWrapper.DestroyObj(made);
        }
    }

    private static string TextOf(FailReason reason) => reason switch
    {
        FailReason.QuitToMenu => "Quit to menu",
        FailReason.QuitToVehicleSelect => "Quit to vehicle selection",
        FailReason.VehicleDestroyed => "You died! (Vehicle destroyed)",
        FailReason.PlayerKilled => "You died!",
        FailReason.OutOfTime => "Ran out of time to reach destination",
        FailReason.RespawnedVehicle => "Player respawned vehicle",
        FailReason.EscortTargetDestroyed => "Escorted vehicle was destroyed!",
        _ => "",
    };

    private static void Open(ScreenType screen) => ScreenManager.Instance.SetScreen(screen, closeOthers: true);

    private static void Pay(int cash)
    {
        Progress.BadgesCount = Scalar.AddWithinRange(Progress.BadgesCount, RewardBadges);
        PlayerManager.Instance.AdjustPlayerCash(cash);
    }

    private bool TryEnd()
    {
        if (!IsInMission || IsInMissionEndStage)
            return false;

        setUpTask?.Stop();
        IsInMissionEndStage = true;
        return true;
    }

    private JobReward Reward()
    {
        var shortfall = IsEscort
            ? Escort.CarAnimation!.AgentScript.DamageAmount / RuinousEscortDamage
            : TimeInMission / (IsChase ? Chase.CompletionBonusTime : Shootout.CompletionBonusTime);
        var cash = JobReward.Base(shortfall, TotalJobsCompleted);
        return ActiveMissionType switch
        {
            MissionTypes.CarChase_Bike => JobReward.BikeChase(cash, arrested: JobState == JobState.AmbushOrArrested),
            MissionTypes.CarChase_Car => JobReward.CarChase(cash),
            MissionTypes.Escort_Car => JobReward.Escort(cash),
            _ => JobReward.Shootout(cash, ActiveMissionCachedTotalHostages, TotalHostagesKilledInActiveMission),
        };
    }

    private void RetireStarterJob() => Progress.ForceStarterMission &= LastPromptedMissionId != StarterJob;

    // A player who is leaving the level is offered nothing: another screen is on its way.
    private void OfferWaysOn(FailReason reason)
    {
        switch (reason)
        {
            case FailReason.OutOfTime or FailReason.EscortTargetDestroyed:
                Offer(ReturnToPatrol);
                Open(ScreenType.FailScreen);
                break;
            case FailReason.PlayerKilled:
                Offer(() => Open(ScreenType.OutOfHealth));
                Open(ScreenType.FailScreen);
                break;
            case FailReason.VehicleDestroyed:
                // The wreck opens the screen itself, once the player has seen it burn.
                Offer(GameManager.Instance.IngameShowBikeSelectAction);
                break;
        }

        // A retry takes the same way back, and starts the job again in the first frame of play with a vehicle.
        void Offer(Action wayBack)
        {
            FailScreen.SetActionForContinueButton(wayBack);
            FailScreen.SetActionForRetryButton(() =>
            {
                isRetryWaiting = true;
                wayBack();
            });
        }
    }

    private void ReturnToPatrol()
    {
        GameManager.Instance.SetPausedState(false);
        Open(ScreenType.Ingame);
        OnMissionEndButtonPress();
    }

    private void Retry()
    {
        isRetryWaiting = false;
        AcceptMission();
    }

    private static void GainExperience(int points) =>
        Progress.XP = Scalar.AddWithinRange(Progress.XP, GameManager.Instance.GetXPMultiplier() * points);
}
