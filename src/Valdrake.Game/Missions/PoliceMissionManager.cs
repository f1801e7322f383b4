namespace Valdrake.Game.Missions;

/// <summary>Offers jobs over the radio, runs the one that is accepted, and pays for it or fails it.</summary>
public sealed partial class PoliceMissionManager : Singleton<PoliceMissionManager>
{
    public enum MissionTypes
    {
        Shootout_NoHostages = 0,
        Shootout_Hostages = 1,
        CarChase_Bike = 2,
        CarChase_Car = 3,
        Escort_Car = 4,
    }

    /// <summary>The catalogue. A job's index is its place here.</summary>
    public required IReadOnlyList<RawMissionData> MissionInfo { get; init; }

    public required IReadOnlyList<MissionEventData> MissionData { get; init; }
    public required IReadOnlyList<ChaseMissionEventData> ChaseMissionData { get; init; }
    public required IReadOnlyList<EscortMissionEventData> EscortMissionData { get; init; }

    public JobState JobState { get; set; } = JobState.Idle;

    /// <summary>A job is accepted and not yet cleaned up.</summary>
    public bool IsInMission { get; private set; }

    /// <summary>The job's actors or vehicle exist.</summary>
    public bool IsMissionReady { get; private set; }

    /// <summary>The job has been completed or failed.</summary>
    public bool IsInMissionEndStage { get; private set; }

    /// <summary>The index of the job that is offered or running.</summary>
    public int LastPromptedMissionId { get; private set; } = -1;

    public MissionTypes ActiveMissionType { get; private set; }

    /// <summary>That job's place in the list of its type.</summary>
    public int ActiveMissionId { get; private set; }

    public int ActiveWaveId { get; private set; }
    public float TimeInMission { get; private set; }

    public int TotalJobsCompleted { get; private set; }
    public int TotalJobsFailed { get; private set; }

    /// <summary>What difficulty grows with. It may be negative.</summary>
    public int NetJobs => TotalJobsCompleted - TotalJobsFailed;

    public bool IsShootout => ActiveMissionType is MissionTypes.Shootout_NoHostages or MissionTypes.Shootout_Hostages;
    public bool IsChase => ActiveMissionType is MissionTypes.CarChase_Bike or MissionTypes.CarChase_Car;
    public bool IsEscort => ActiveMissionType is MissionTypes.Escort_Car;

    // The active job's record; each holds only for a job of its type.
    public MissionEventData Shootout => MissionData[ActiveMissionId];
    public ChaseMissionEventData Chase => ChaseMissionData[ActiveMissionId];
    public EscortMissionEventData Escort => EscortMissionData[ActiveMissionId];
    public StagedMissionData Staging => IsEscort ? Escort : Shootout;

    private static AnalyticsStore Progress => SaveDataManager.Instance.PlayerAnalytics;

    private static SoundManager Sounds => SoundManager.Instance;

    private bool IsJobRunning => IsInMission && IsMissionReady && !IsInMissionEndStage;

    /// <summary>Takes the job counts from the progress record.</summary>
    public void LoadJobCounts()
    {
        (TotalJobsCompleted, TotalJobsFailed) = (Progress.TotalJobsCompleted, Progress.TotalJobsFailed);
        FirebaseAnalyticsManager.SetUserProperty("jobs_complete", $"{TotalJobsCompleted}");
        FirebaseAnalyticsManager.SetUserProperty("jobs_failed", $"{TotalJobsFailed}");
    }

    protected override void OnStart() => LoadJobCounts();

    protected override void OnFrame()
    {
        if (Progress.DebugMode)
            ShowDebugInfo();
        if (!ScreenManager.Instance.IsIngame())
            return;

        if (isRetryWaiting && !Officer.HasWreckedVehicle)
            Retry();
        else if (IsJobRunning)
            RunJob();
        else if (JobState == JobState.Idle)
            CountDownToNextCall();
        else
            WaitForReturnToVehicle();
    }

    protected override void OnPhysicsStep()
    {
        if (IsInMission && !IsChase && IsPlayerAtMissionLocation)
            UpdateAIMovement(GetActiveAI(includeVehicles: true));
    }

    private void LogJobEvent(string name) =>
        FirebaseAnalyticsManager.LogEvent(name, $"type_{ActiveMissionType}", $"job_id_{LastPromptedMissionId}");
}
