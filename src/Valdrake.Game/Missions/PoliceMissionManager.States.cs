/*
 * Drives a running job by one step per frame. RunJob first moves the wave on, then hands over to
 * the method for the job's type and JobState. Shootouts and escorts start with a timed drive to
 * the scene, and Arrive ends it by setting Engaged. An escort then swings between Engaged and
 * AmbushOrArrested, as RunEscort starts each ambush and RunWave ends it. A chase has no waves and
 * follows JobState alone.
 */
using static Valdrake.Game.Core.SoundManager;

namespace Valdrake.Game.Missions;

// What a running job does in each frame, by its type and state.
public sealed partial class PoliceMissionManager
{
    private const float SceneMetres = 30f;
    private const float PickUpMetres = 40f;
    private const float AmbushMetres = 50f;
    private const float ProvokingMetres = 30f;

    /// <summary>An escort's attackers shoot at the player instead of at the escorted car.</summary>
    public bool IsEscortEnemiesAngryAtPlayer { get; set; }

    /// <summary>
    /// Throws once ActiveWaveId is past the last wave, so callers must make sure a wave is left.
    /// </summary>
    private MissionWaveData Wave => Staging.WaveData[ActiveWaveId];

    private void RunJob()
    {
        FlashArrow();
        // Staging gives a shootout record for anything but an escort, so a chase must not get as
        // far as the wave code.
        if (!IsChase)
            RunWave();
        // RunWave may just have completed the job and left ActiveWaveId past the last wave, so
        // this is checked before anything reads Wave.
        if (!IsJobRunning)
            return;

        TimeInMission += Time.Delta;
        if (IsChase)
            RunChase();
        else if (JobState == JobState.EnRoute)
            RunDriveToScene();
        else if (IsShootout)
            RunShootout();
        else
            RunEscort();
    }

    private void RunWave()
    {
        var suspects = GetActiveAI();
        if (suspects.Count > 0)
        {
            UpdateAIActions(suspects);
            return;
        }

        // After its last wave an escort simply drives on. Without this stop the index would climb
        // and the arrow would restart its flash in each frame.
        if (IsEscort && ActiveWaveId >= Escort.WaveData.Count)
            return;

        ActiveWaveId++;
        DoFlashGPSArrow();
        // An escort goes back to driving between ambushes. A shootout goes straight on to the next
        // wave, and is won when that one has nobody in it.
        if (IsEscort)
            JobState = JobState.Engaged;
        else if (GetActiveAI().Count == 0)
            MissionComplete();
    }

    private void RunDriveToScene()
    {
        if (TimeInMission >= MissionTotalTime)
        {
            MissionFailed(FailReason.OutOfTime);
            return;
        }

        ShowTimeLeft();
        HintOnTheWay();
        // On foot the player is led back to the car and no arrival is checked, so the scene must
        // be reached driving. The clock keeps running.
        if (!Officer.IsDriving)
        {
            Guide(Officer.Vehicle.Position, "Get back in the police car!");
        }
        else if (IsEscort)
        {
            if (Guide(Escort.SpawnedAIVehicle!.Transform.Position, Escort.MissionMessages[0]) > PickUpMetres)
                return;

            Arrive();
            // This panel takes the place of the timer, which no longer matters after arrival.
            SetMissionSuspectStatus(true);
        }
        else if (Guide(Wave.GPSTransform.Position, Shootout.DriveToMissionMessage) <= SceneMetres)
        {
            Arrive();
            SetMissionRemainingStatsUIActive(true);
            Sounds.FadeOutAudio(SoundList.MissionMusic_ShooterIntro, stopWhenDone: false);
            Sounds.FadeInAudio(SoundList.MissionMusic_ShooterMain);
        }
    }

    private void Arrive()
    {
        (IsPlayerAtMissionLocation, JobState) = (true, JobState.Engaged);
        DoFlashGPSArrow();
        // Only hostages are marked here. The flag is combined with its old value, so actors
        // already marked stay so.
        foreach (var actor in Actors)
            actor.Data.HasSpawned |= actor.Data.IsHostage;
    }

    private void RunShootout()
    {
        Guide(Wave.GPSTransform.Position, Wave.MissionMessage);
        ShowWaveCounts();
        HintAtTheScene();
    }

    private void RunChase()
    {
        switch (JobState)
        {
            case JobState.EnRoute:
                Guide(Chase.SpawnedAIVehicle!.Transform.Position, Chase.MissionMessages[0]);
                ShowSuspectHealth();
                break;
            case JobState.Engaged:
                // Only a motorbike can be in this state: it needs the rider's pelvis and a second
                // message.
                Guide(Chase.BikeAnimation!.Pelvis.Position, Chase.MissionMessages[1]);
                ShowSuspectHealth();
                HintAtHandcuffs();
                break;
            case JobState.AmbushOrArrested:
                // Paid once, since completing the job keeps this case from running again. The
                // message below spells out its own 100, so change it together with ArrestCash.
                PlayerManager.Instance.AdjustPlayerCash(EnemyCharacterHandler.ArrestCash);
                IngameMessageManager.Instance.ShowMessage(
                    "Suspect arrested without lethal force! (100 bonus cash rewarded!)", 4f, 0.5f, true, true);
                MissionComplete();
                break;
            case JobState.SuspectDown:
                MissionComplete();
                break;
        }
    }

    private void ShowSuspectHealth() => ShowHealth("Suspect HP", Chase.BikeAnimation is { } bike
        ? bike.BikeScript.DamageAmount / bike.VehicleHealth
        : Chase.CarAnimation!.AgentScript.DamageAmount / Chase.CarAnimation.VehicleHealth);

    private void RunEscort()
    {
        var car = Escort.CarAnimation!;
        var position = Escort.SpawnedAIVehicle!.Transform.Position;
        ShowHealth("Target HP", car.AgentScript.DamageAmount / car.VehicleHealth);
        if (JobState == JobState.Engaged)
        {
            // Matches only props that exist and are switched off, so they are switched on once and
            // not in each frame.
            if (Escort.LevelObjects is { ActiveSelf: false } props)
                props.SetActive(true);
            IsEscortEnemiesAngryAtPlayer = false;
            Guide(position, Escort.MissionMessages[1]);
            // The count is checked before Wave is read. With 3 waves the index is 3 after the last
            // ambush, and reading Wave would throw.
            if (ActiveWaveId < Escort.WaveData.Count
                && Vector3.Distance(position, Wave.GPSTransform.Position) <= AmbushMetres)
            {
                DoFlashGPSArrow();
                JobState = JobState.AmbushOrArrested;
            }
        }
        else if (Guide(Wave.GPSTransform.Position, Wave.MissionMessage) <= ProvokingMetres)
        {
            // Stays set if the player backs off again, until the ambush is over and the state
            // returns to Engaged.
            IsEscortEnemiesAngryAtPlayer = true;
        }

        // Checked in both states, and arrival comes first: a car that has arrived and also crashed
        // counts as delivered.
        if (car.AgentScript.HasReachedDestination)
            MissionComplete();
        else if (car.AgentScript.Crashed)
            MissionFailed(FailReason.EscortTargetDestroyed);
    }
}
