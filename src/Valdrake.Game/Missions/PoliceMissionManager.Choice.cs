/*
 * Chooses the next job by random draws, spread over frames by a coroutine. AsyncPromptMission
 * renews a used-up history, has Draw find a job that IsDue accepts, records it, and repeats until
 * one is near enough or the tries run out; then it makes the offer. Select keeps the current
 * candidate in shared fields, which the later steps read back.
 */
namespace Valdrake.Game.Missions;

// Which job to offer: the starter first, then each type once, then whatever hasn't come up lately, and a near one.
public sealed partial class PoliceMissionManager
{
    /// <summary>The place in the catalogue of the job that a new player is offered first.</summary>
    public required int StarterJob { get; init; }

    private const int MostDraws = 500;
    private const int DrawsPerFrame = 20;
    private const float NearMetres = 1000f;
    private const float ExtraMetresPerFarJob = 50f;
    private const int MostFarJobs = 50;

    public bool IsMissionNear(float extraMetres = 0f) =>
        Vector3.Distance(Officer.Position, JobStart) < NearMetres + extraMetres;

    private Vector3 JobStart => IsChase ? Chase.StartPosition
        : IsEscort ? Escort.StartPosition
        : Shootout.WaveData[0].GPSTransform.Position;

    private IEnumerable<Wait> AsyncPromptMission()
    {
        IsMissionPrompted = IsMissionPromptPending = true;
        for (var promptTries = 0; ; promptTries++)
        {
            StartNewCycleIfDue();
            foreach (var wait in Draw(starterWanted: Progress.ForceStarterMission && promptTries == 0))
                yield return wait;

            // A job that proves too far is recorded too, which keeps later tries off it once IsDue
            // goes by history.
            RecordOffer();
            // The limit grows with each try: under 1000 metres at try 0, under 1500 at try 10, and
            // any distance at try 50.
            if (promptTries == MostFarJobs || IsMissionNear(promptTries * ExtraMetresPerFarJob))
                break;
        }

        yield return Wait.Frames(2);
        IsMissionPromptPending = false;
        OfferMission(LastPromptedMissionId);
    }

    private IEnumerable<Wait> Draw(bool starterWanted)
    {
        for (var attempt = 0; attempt < MostDraws; attempt++)
        {
            Select(starterWanted ? StarterJob : Rng.Range(0, MissionInfo.Count));
            // Pauses after draws 0, 20, 40 and so on, so 500 misses take 25 frames.
            if (attempt % DrawsPerFrame == 0)
                yield return Wait.Frame;
            if (IsDue(LastPromptedMissionId))
                yield break;
        }

        // After 500 misses any job is taken, so there is still something to offer.
        Select(Rng.Range(0, MissionInfo.Count));
        LogJobEvent("job_prompt_failed");
    }

    private void Select(int jobIndex)
    {
        var job = MissionInfo[jobIndex];
        (LastPromptedMissionId, ActiveMissionType, ActiveMissionId) = (jobIndex, job.MissionType, job.MissionId);
    }

    private bool IsDue(int jobIndex)
    {
        // Lets any job through, so if the starter is too far away, the next tries are purely
        // random.
        if (Progress.ForceStarterMission)
            return true;
        if (Progress.MissionTypesPlayed.Contains(false))
            return !Progress.MissionTypesPlayed[(int)MissionInfo[jobIndex].MissionType];
        return IsFresh(jobIndex) && !Progress.LastLevelsPrompted.Contains(jobIndex);
    }

    private bool IsFresh(int jobIndex) => !Progress.LevelsPrompted[jobIndex]
        && !Progress.LastMissionTypePrompted.Contains((int)MissionInfo[jobIndex].MissionType);

    private void StartNewCycleIfDue()
    {
        // Jobs of a recently offered type aren't fresh either, so a cycle can end with some jobs
        // not yet offered.
        if (Enumerable.Range(0, MissionInfo.Count).Any(IsFresh))
            return;

        for (var i = 0; i < Progress.LevelsPrompted.Count; i++)
            Progress.LevelsPrompted[i] = false;
        SaveDataManager.SaveProgress();
    }

    private void RecordOffer()
    {
        Progress.LevelsPrompted[LastPromptedMissionId] = true;
        Remember(Progress.LastLevelsPrompted, LastPromptedMissionId);
        Remember(Progress.LastMissionTypePrompted, (int)ActiveMissionType);
        SaveDataManager.SaveProgress();

        static void Remember(List<int> newestFirst, int value)
        {
            // The length stays the same: [4, 2, 7] given 9 becomes [9, 4, 2].
            newestFirst.Insert(0, value);
            newestFirst.RemoveAt(newestFirst.Count - 1);
        }
    }
}
