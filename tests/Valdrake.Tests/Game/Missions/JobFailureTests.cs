/*
 * Fails jobs in each way a player can, by time, death, a wrecked car or leaving, and checks the
 * road back to play. Most tests take a job, force the failure, press a button on the fail screen
 * and end in AssertPlaying, which tells a restarted job from a free patrol. Retry should bring the
 * same job back and Continue should not.
 */
using Valdrake.Content.City;
using Valdrake.Content.Jobs;
using static Valdrake.Game.Missions.PoliceMissionManager;

namespace Valdrake.Tests.Game.Missions;

public sealed class JobFailureTests : JobTest
{
    [Theory]
    [InlineData("Continue", false)]
    [InlineData("Retry", true)]
    public void Running_out_of_time_leads_back_to_a_running_game(string button, bool restarts)
    {
        // With the starter no longer forced, another job can be the one that is taken and offered
        // again.
        Progress.ForceStarterMission = false;
        Game.TakeJob(Brewery);
        TrafficOff();
        Game.RunUntil(() => Game.Shows("Ran out of time to reach destination"), 75f);
        Assert.Equal((1, 5), (Progress.TotalJobsFailed, Progress.XP));

        Game.Click(button);

        AssertPlaying(restarts, Brewery);
    }

    [Theory]
    [InlineData("Continue", false)]
    [InlineData("Retry", true)]
    public void An_officer_who_is_shot_dead_comes_back_at_the_hospital(string button, bool restarts)
    {
        var stage = ArriveAt(Starter);
        Game.Press(Key.C);
        Game.StandAt(stage.Step(0f, 7f, 180f));
        // Leaves so little health that the next hit kills, and keeps that value out of the save.
        FuelManager.Instance.SetHealth(0.01f, saveChanges: false);
        Game.RunUntil(() => ScreenManager.Instance.IsScreenTopmost(ScreenType.FailScreen));
        Game.RunFrames(3);
        // Death has already ended the job and the starter's priority before any button is pressed.
        Assert.False(Jobs.IsInMission || Progress.ForceStarterMission);

        Game.Click(button);
        // The button can be on show before it accepts a press, so the wait is for both.
        Game.RunUntil(() =>
            Game.Showing<Button>().Any(shown => shown is { SceneObject.Name: "CONTINUE", Interactable: true }));
        Game.Click("CONTINUE");
        Game.PassLoadingScreen();

        AssertPlaying(restarts, Starter);
        Assert.InRange(Vector3.Distance(Officer.Position, CityMap.HospitalPlayerSpawn.Position), 0f, 3f);
    }

    [Theory]
    [InlineData("Continue", false)]
    [InlineData("Retry", true)]
    public void A_car_shot_to_pieces_leads_through_the_vehicle_selection_to_another(string button, bool restarts)
    {
        WreckTheCarAndPress(button);
        // Ownership is held in the save record and on the live vehicle, and the test sets both
        // before moving the selection to vehicle 1.
        SaveDataManager.Instance.PlayerVehicleData[1].VehiclePurchased = true;
        VehicleManager.Instance.Vehicles[1].IsUnlocked = true;
        Game.Press(Key.Right);
        Game.Run(1f);

        Game.Click("Drive");
        Game.PassLoadingScreen();

        Assert.Equal(1, VehicleManager.Instance.ActiveVehicleId);
        AssertPlaying(restarts, Starter);
    }

    /// <summary>
    /// Entering the game without choosing a vehicle must not start the retried job. Going through
    /// the main menu then drops the retry, so a patrol with another vehicle does not start it
    /// either.
    /// </summary>
    [Fact]
    public void A_retry_waits_for_a_vehicle_and_is_forgotten_at_the_main_menu()
    {
        WreckTheCarAndPress("Retry");
        GameManager.Instance.EnterGame();
        Game.PassLoadingScreen();
        AssertPlaying(isInJob: false, Starter);

        GameManager.Instance.GoMainMenu();
        Game.GoOnPatrol(vehicleId: 1);

        AssertPlaying(isInJob: false, Starter);
    }

    [Fact]
    public void Changing_vehicle_from_the_pause_menu_gives_the_job_up()
    {
        Game.TakeJob(Bank);
        Game.Click(ButtonType.PauseGame);
        Game.Click("Change Vehicle");
        // The first press does not leave yet. It takes a second button with the same caption, a
        // few frames later, to end the job.
        Game.RunFrames(3);
        Game.Click("Change Vehicle");
        Game.RunFrames(3);
        Assert.Equal(("Quit to vehicle selection", 1), (Jobs.FailScreen.Info.Text, Progress.TotalJobsFailed));

        Game.Click("Drive");
        Game.PassLoadingScreen();

        AssertPlaying(isInJob: false, Bank);
    }

    /// <summary>
    /// Respawning the vehicle is the first failure and leaves the tutorial flag off. Quitting to
    /// the menu is the second and turns it on. The reason is recorded although the fail screen is
    /// not shown.
    /// </summary>
    [Fact]
    public void Leaving_the_level_fails_the_job_unseen_and_a_second_failure_brings_the_tutorial_back()
    {
        Progress.DoShowInitialTutorial = false;
        Game.TakeJob(BikeChase);
        VehicleManager.Instance.FlipVehicle();
        Game.PassLoadingScreen();
        Assert.Equal("Player respawned vehicle", Jobs.FailScreen.Info.Text);
        Assert.False(Jobs.Chase.SpawnedAIVehicle.Exists() || Progress.DoShowInitialTutorial);

        Game.TakeJob(CarChase);
        GameManager.Instance.GoMainMenu();
        Assert.False(ScreenManager.Instance.IsScreenActive(ScreenType.FailScreen));
        Assert.Equal(("Quit to menu", 2), (Jobs.FailScreen.Info.Text, Progress.TotalJobsFailed));
        Assert.True(Progress.DoShowInitialTutorial);
    }

    /// <summary>
    /// Both jobs share a MissionId, which repeats across types. A check on that id alone would
    /// clear the flag for the chase too, where it must stay true.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_the_starter_job_itself_stops_being_offered_first_when_the_officer_dies(bool isStarter)
    {
        // A chase that stands as far down the chases as the starter stands down the shootouts.
        var starterRow = Jobs.MissionInfo[Starter].MissionId;
        var job = isStarter ? Starter : Array.FindIndex(JobCatalogue.Entries, entry => entry.MissionId == starterRow
            && entry.MissionType is MissionTypes.CarChase_Bike or MissionTypes.CarChase_Car);
        Progress.ForceStarterMission = true;
        Game.TakeJob(job);

        // Fails the job directly, so that the outcome depends on the job and the reason alone.
        Jobs.MissionFailed(FailReason.PlayerKilled, silent: true);

        Assert.Equal(!isStarter, Progress.ForceStarterMission);
    }

    private static void TrafficOff() => Valdrake.Game.Traffic.TrafficLaneManager.Instance.DespawnAllTraffic();

    /// <summary>
    /// Brings a starter job to the point where the car is destroyed and the given button has led to
    /// the vehicle selection. Callers go on from there with one failure counted and the game not
    /// paused.
    /// </summary>
    private void WreckTheCarAndPress(string button)
    {
        ArriveAt(Starter);
        // This does not end the job by itself, so the test runs on until the message appears.
        VehicleManager.Instance.GetActiveVehicleSaveData()!.VehicleDamage.Engine = -0.49f;
        Game.RunUntil(() => Game.Shows("You died! (Vehicle destroyed)"));
        Game.RunFrames(3);
        Game.Click(button);
        Game.RunFrames(3);
        Assert.True(ScreenManager.Instance.IsScreenTopmost(ScreenType.BikeSelect));
        Assert.Equal((1, false), (Progress.TotalJobsFailed, GameManager.Instance.IsPaused));
    }

    /// <summary>
    /// Runs 3 s first, so that a restart has time to happen or wrongly to begin. The job must be
    /// the last one offered even when none is running. With isInJob true it must be a shootout,
    /// since the actors are counted against the shootout's list.
    /// </summary>
    private void AssertPlaying(bool isInJob, int job)
    {
        Game.Run(3f);
        Assert.True(ScreenManager.Instance.IsIngame() && Time.Scale > 0f);
        Assert.Equal((isInJob, isInJob, job), (Jobs.IsInMission, Jobs.IsMissionReady, Jobs.LastPromptedMissionId));
        Assert.Equal(isInJob ? Jobs.Shootout.EnemySpawnData.Count : 0, Actors.Count);
    }
}
