namespace Valdrake.Game.Core.Saves;

/// <summary>
/// The player's progress. The names and order of the fields are part of the stored form, so unused ones stay.
/// Time stamps are Unix seconds, -1 meaning none.
/// </summary>
public sealed class AnalyticsStore
{
    public int TotalPlays;

    /// <summary>In seconds, like the next.</summary>
    public float TotalPlayTime;
    public float TotalIngamePlayTime;
    public int TotalLaunches;
    public int TotalFailed;
    public int LastSelectedVehicleID;
    public int FirstCashRewardAdWatchedTodayTimestamp = -1;
    public int FirstBadgeRewardAdWatchedTodayTimestamp = -1;
    public int CashRewardAdsWatchedToday;
    public int BadgeRewardAdsWatchedToday;
    public int TotalJobsCompleted;
    public int TotalJobsFailed;
    public int XP;
    public int BadgesCount;
    public bool HasSeenIntroTutorial;
    public bool HasSelectedControls;

    /// <summary>The starter job is still to be completed.</summary>
    public bool ForceStarterMission = true;
    public int TotalBikeSelectViews;
    public bool HasEverOpenedBikeSelect;
    public bool HasBeenNotifiedAboutBikeSelect;
    public int PlayerCash = 500;
    public int LastEquippedWeaponId;

    /// <summary>0 to 1, like the armour.</summary>
    public float PlayerHealth = 1f;
    public float PlayerArmor;
    public int TotalArmorPurchases;

    /// <summary>One flag per job type.</summary>
    public List<bool> MissionTypesPlayed = [];

    /// <summary>One flag per job.</summary>
    public List<bool> LevelsPrompted = [];

    /// <summary>The jobs, and below the job types, last prompted; -1 for none.</summary>
    public List<int> LastLevelsPrompted = [];
    public List<int> LastMissionTypePrompted = [];
    public bool HasHadCameraDoubleTapHint;
    public bool DoShowInitialTutorial = true;
    public bool DoShowHandcuffTutorial = true;

    /// <summary>One flag per bonus pickup.</summary>
    public List<bool> HasCollectedBonus = [];
    public bool HasShownVehicleArmorTip;
    public bool HadHadNonLethalForceTip;
    public bool HasPurchasedGun;
    public bool HasHadGunPurchasePopup;
    public bool HasHadResetVehicleHint;
    public bool HasShownCarHitDamageTip;
    public bool HasHadRatePopup;
    public bool HasHadEngineTemperatureHint;
    public bool HasHadIngameRepairHint;
    public bool TrackReturningRatePromptPlay;
    public bool FastGraphicsMode;
    public bool HasShownWelcomeMessage;
    public bool DebugMode;
    public bool HasBeenWritePermissionPrompted;

    /// <summary>The referrals that have been paid for.</summary>
    public int TotalReferrals;
    public bool HasTimestampEverBeenWebRequested;
    public long LastSessionTimestamp = -1;
    public int LastSessionSecondsSinceBoot = -1;
    public List<int> CollectedDailyRewardsDays = [];

    /// <summary>Local date-time text, like the next two.</summary>
    public string? DailyRewardsStartDateTime;
    public string? DailyRewardsLastDateTime;
    public string? DoubleXPDateTime;
}
