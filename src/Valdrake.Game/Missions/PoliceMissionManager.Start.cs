/*
 * Turns an accepted offer into a running job. StartJob resets the counters, creates what the job's
 * type needs, and sets the time limit and the first guidance. Creation is spread over frames by a
 * task whose last step sets IsMissionReady; until then RunJob isn't called, so the job logic
 * doesn't see a half-built scene.
 */
using static Valdrake.Game.Core.SoundManager;

namespace Valdrake.Game.Missions;

// Setting up the job that was accepted.
public sealed partial class PoliceMissionManager
{
    private const float LeastSeconds = 60f;
    private const float FarthestMetres = 2000f;
    private const float FarthestShootoutSeconds = 200f;
    private const float FarthestVehicleSeconds = 300f;
    private const float StarterTimeFactor = 3f;
    private const int ChaseTrafficCars = 50;
    private const int MostFramesPerActor = 50;
    private const int TopTier = 4;

    private SceneTask? setUpTask;

    /// <summary>The seconds allowed for reaching the scene or the pick-up.</summary>
    public float MissionTotalTime { get; private set; }

    /// <summary>Actors move only once this is set.</summary>
    public bool IsPlayerAtMissionLocation { get; private set; }

    public int ActiveMissionCachedTotalEnemies { get; private set; }
    public int ActiveMissionCachedTotalHostages { get; private set; }

    /// <summary>
    /// At 1000 metres, half the farthest distance, a shootout gets 130 seconds and a chase or
    /// escort 180. The starter factor applies to shootouts only, making that 390.
    /// </summary>
    public static float TimeLimit(float metres, bool isShootout, bool isStarter) => isShootout
        ? Scalar.Lerp(LeastSeconds, FarthestShootoutSeconds,
            metres / FarthestMetres) * (isStarter ? StarterTimeFactor : 1f)
        : Scalar.Lerp(LeastSeconds, FarthestVehicleSeconds, metres / FarthestMetres);

    private void StartJob()
    {
        (IsInMission, IsMissionReady, IsPlayerAtMissionLocation) = (true, false, false);
        (JobState, TimeInMission, ActiveWaveId) = (JobState.EnRoute, 0f, 0);
        TotalEnemiesKilledInActiveMission = TotalHostagesKilledInActiveMission = 0;

        var traffic = TrafficLaneManager.Instance;
        if (IsShootout)
        {
            Shootout.LevelObjects?.SetActive(true);
            setUpTask = StartTask(SpawnActors());
            Sounds.FadeInAudio(SoundList.MissionMusic_ShooterIntro);
        }
        else if (IsChase)
        {
            setUpTask = StartTask(SpawnSuspectVehicle());
            // The refill waits for the callback so that new cars aren't caught up in the clearing.
            // An escort clears the roads without refilling them.
            traffic.DespawnAllTraffic(afterEnd: () => traffic.SpawnTrafficUpTo(ChaseTrafficCars));
            Sounds.FadeInAudio(SoundList.MissionMusic_Chase);
        }
        else
        {
            // Made at once and not in the task, so the car exists before the escort code reads it.
            SpawnEscortAI();
            traffic.DespawnAllTraffic();
            setUpTask = StartTask(SpawnActors());
            Sounds.FadeInAudio(SoundList.MissionMusic_Escort);
        }

        // Measured in a straight line from where the player is now, so it must be worked out
        // before they drive off.
        MissionTotalTime =
            TimeLimit(Vector3.Distance(Officer.Position, JobStart), IsShootout, Progress.ForceStarterMission);
        // A holding text: the real brief comes from RunJob once the job is ready.
        Guide(JobStart, "Receiving task details..");
        DoFlashGPSArrow();
        MissionBriefContainer.Shown = true;
    }

    private void SpawnEscortAI()
    {
        Escort.SpawnedAIVehicle = Escort.AIVehicleTemplate.Create();
        Escort.CarAnimation = Escort.SpawnedAIVehicle.FindInChildren<AICarAnimation>();
    }

    private IEnumerable<Wait> SpawnSuspectVehicle()
    {
        var vehicle = Chase.SpawnedAIVehicle = Chase.AIVehicleTemplate.Create();
        // Both kinds are looked up, and the one the template lacks stays null. ShowSuspectHealth
        // tells a motorbike from a car by that.
        Chase.BikeAnimation = vehicle.FindInChildren<AIBikeAnimation>();
        Chase.CarAnimation = vehicle.FindInChildren<AICarAnimation>();
        yield return Wait.Frame;

        SetMissionSuspectStatus(true);
        SetMissionUIActive(true);
        IsMissionReady = true;
    }

    private IEnumerable<Wait> SpawnActors()
    {
        var cast = EnemyCharacterManager.Instance;
        foreach (var record in Staging.EnemySpawnData)
        {
            // The order decides for a record with both marks: it is made as a vehicle, not as a
            // hostage.
            if (record.IsVehicle)
                cast.CreateVehicle(record);
            else if (record.IsHostage)
                cast.CreateHostage(record);
            else
                cast.CreateEnemy(record, DrawTier(), record.EnemySeed, record.EnemyHeadSeed);

            // Lets one actor finish before the next begins, but for at most 50 frames, so a spawn
            // that hangs can't hold up the job for good.
            for (var frames = 0; cast.IsEnemyBeingSpawned && frames < MostFramesPerActor; frames++)
                yield return Wait.Frame;
        }

        (ActiveMissionCachedTotalEnemies, ActiveMissionCachedTotalHostages) = (GetTotalEnemies(), GetTotalHostages());
        SetMissionTimerUIActive(true);
        SetMissionUIActive(true);
        // Set only after the whole cast has been tried, because RunWave takes a wave with no
        // active suspects as beaten.
        IsMissionReady = true;
    }

    /// <summary>
    /// Draws between a tenth and a quarter of the job count, both held to 0 to 4, and drops the
    /// fraction. With 8 jobs the range is 0.8 to 2; from 40 jobs on, both ends are 4. For escorts
    /// failed jobs count against the player, and a negative count gives tier 0.
    /// </summary>
    private int DrawTier()
    {
        var jobs = IsEscort ? NetJobs : TotalJobsCompleted;
        return (int)Rng.Range(Scalar.Clamp(jobs / 10f, 0f, TopTier), Scalar.Clamp(jobs / 4f, 0f, TopTier));
    }
}
