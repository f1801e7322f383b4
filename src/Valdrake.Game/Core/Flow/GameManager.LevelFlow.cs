/*
 * Entering a level is one long task, EnterLevel, which puts up the loading screen, places the
 * vehicle, waits for ContinueFromLoading, may show an interstitial and finally opens the game.
 * StartLevelEntry keeps its handle in levelEntry and stops a previous run, so two entries never
 * overlap. CleanupLevel is the way back: it resets pause, traffic, camera and vehicles and fails a
 * running job. The waits after loading are in real seconds, so they don't depend on game time.
 */
namespace Valdrake.Game.Core;

// Into a level and out of it again.
public sealed partial class GameManager
{
    private const int LoadingScreenFrames = 10;
    private const float ShortPauseSeconds = 0.5f;
    private const float SettleSeconds = 2f;

    private SceneTask? levelEntry;

    public enum CleanupReason
    {
        QuitToMenu,
        FlipVehicle,
        QuitToVehicleSelect,
    }

    public required SceneObject LoadingObject { get; init; }
    public required SceneObject LoadingContinueButton { get; init; }
    public required Label LoadingText { get; init; }

    /// <summary>The officer who stands beside the menu.</summary>
    public SceneObject? MenuModel { get; set; }

    /// <summary>One for each map.</summary>
    public List<SpawnTransforms> SpawnPositions { get; } = [];

    public bool AskControlSelectionFirstLaunch { get; init; }
    public bool AlwaysAskControlSelection { get; init; }
    /// <summary>
    /// Real seconds, counted while the loading screen is still up.
    /// </summary>
    public float MaxInterstitialWaitTime { get; init; } = 3f;

    /// <summary>An interstitial should show at the next level entry.</summary>
    public bool InterstitialWanted { get; set; }

    /// <summary>
    /// Good for one entry: EnterGame passes the value on, and EnterLevel then clears it.
    /// </summary>
    public bool RespawnHospitalNextPlay { get; set; }
    /// <summary>
    /// EnterLevel clears this at its start and later waits until it is set from outside, so a value
    /// left from before can't skip the wait.
    /// </summary>
    public bool ContinueFromLoading { get; set; }
    public bool HasEnteredLevelFirstTime { get; private set; }

    public void EnterGame() => StartLevelEntry(RespawnHospitalNextPlay);

    public void RespawnAtHospital() => StartLevelEntry(atHospital: true);

    public void GoMainMenu()
    {
        ReturnToGameFromBikeSelect = false;
        Ovrin_Manager.RefreshSquareSlot();
        CleanupLevel(CleanupReason.QuitToMenu);
        // Comes after CleanupLevel, because that may have just failed a job.
        PoliceMissionManager.Instance.CancelRetry();
        Show(ScreenType.Menu);
    }

    public void CleanupLevel(CleanupReason reason)
    {
        SetBackscreenState(false);
        SetPausedState(false);
        TrafficLaneManager.Instance.SetActiveMap(0);
        SpawnAITraffic();

        // A throw that is cut short would never end, and would keep the officer out of the vehicle.
        PlayerManager.Instance.EquippedWeapon.AttackPlaying = false;
        SetVehicleMode(true);
        ForceHideViewmodel();
        MenuModel?.SetActive(true);
        CameraManager.Instance.SetCameraMode(CameraManager.CameraMode.Menu);
        CameraManager.Instance.MainCameraWaterDetectionHandler?.SetUnderwaterMode(false);
        VehicleManager.Instance.PutVehiclesAway();
        VehicleManager.Instance.SetBulletCollider(false);

        // The job is failed before the mission manager's Cleanup, which runs here even if no job
        // was on. FlipVehicle has no arm of its own and becomes RespawnedVehicle, as would a newly
        // added reason.
        if (IsInMission)
        {
            PoliceMissionManager.Instance.MissionFailed(
                reason switch
                {
                    CleanupReason.QuitToMenu => PoliceMissionManager.FailReason.QuitToMenu,
                    CleanupReason.QuitToVehicleSelect => PoliceMissionManager.FailReason.QuitToVehicleSelect,
                    _ => PoliceMissionManager.FailReason.RespawnedVehicle,
                },
                true);
        }

        PoliceMissionManager.Instance.Cleanup();
        ReleaseTouchControls();
    }

    /// <summary>Ends the running job, if there is one, as a failure but without its result screen.</summary>
    public static void AbandonJob(PoliceMissionManager.FailReason reason)
    {
        if (!IsInMission)
            return;

        PoliceMissionManager.Instance.MissionFailed(reason, true);
        PoliceMissionManager.Instance.Cleanup();
    }

    public void CarDestroyed() => VehicleManager.Instance.FlipVehicle();

    /// <summary>Moves the vehicle and the camera without slowing either, onto the ground where there is any.</summary>
    public void SeamlessTeleport(Vector3 movementAmount)
    {
        const float Headroom = 10f;
        RigidBody body = VehicleManager.Instance.GetActiveVehicle().SelfRigidbody;
        Vector3 from = body.Transform.Position;
        Vector3 to = from + movementAmount;
        // The ray starts 10 above the target and is 1000 long, so it finds ground from 10 above to
        // 990 below. It skips the canopy layer and the vehicle itself. Without a hit, the target
        // height stays as asked.
        if (Scene.Current.Physics.Raycast(
                to + Vector3.Up * Headroom, Vector3.Down, 1000f, LayerMask.Castable.Without(Layers.Canopy), out RayHit ground,
                ignore: body))
        {
            to = ground.Point;
        }

        body.Teleport(to, body.Transform.Rotation);
        // The camera gets the distance really moved, including the drop to the ground. If a move
        // of (100, 0, 0) from height 5 lands on ground at height 2, that is (100, -3, 0).
        CameraManager.Instance.SeamlessTeleport(to - from);
    }

    private void StartLevelEntry(bool atHospital)
    {
        levelEntry?.Stop();
        levelEntry = StartTask(EnterLevel(atHospital));
    }

    private IEnumerable<Wait> EnterLevel(bool atHospital)
    {
        VehicleManager vehicles = VehicleManager.Instance;
        // SpawnPositions must have an entry at the index of the active map, which has to be chosen
        // before the entry starts.
        SpawnTransforms spawn = SpawnPositions[ActiveMapID];
        ShowLoading(isDone: false);
        RespawnHospitalNextPlay = ContinueFromLoading = false;
        vehicles.HideAllVehicles();
        Show(ScreenType.Loading);
        Ovrin_Manager.RefreshSquareSlot();
        AdMob_Manager.Instance.CancelInterstitialAd();
        PlayerManager.Instance.UpdateWeaponSelection();
        // Gives the loading screen some frames on display before the vehicle work begins.
        yield return Wait.Frames(LoadingScreenFrames);

        TimeSinceLevelEnter = 0f;
        vehicles.OnVehicleChanged(vehicles.SelectedVehicleId, changePos: true, updateSaveData: true);
        yield return Wait.Frame;

        // A wreck entering normally still gets the main spawn point here, but PlaceVehicle won't
        // spawn it, and its officer starts at the hospital's player point.
        PlaceVehicle(atHospital ? spawn.HospitalVehicleSpawnTransform : spawn.MainSpawnTransform);
        yield return Wait.Frame;

        // A wreck can't be driven, and nobody can get out of one: its officer starts on foot.
        bool onFoot = atHospital || vehicles.GetActiveVehicleSaveData() is { IsDestroyed: true };
        // On foot, the flag is already false when SetVehicleMode is called; otherwise it keeps its
        // value.
        IsInVehicleMode &= !onFoot;
        SetVehicleMode(!onFoot, onFoot ? spawn.HospitalPlayerSpawnTransform : null);
        CameraManager.Instance.SetCameraAngle(isUserSet: false);
        CameraManager.Instance.SetInitialCamera(vehicles.GetActiveVehicle().Camera3rdPersonTransform);
        ShowLoading(isDone: true);
        while (!ContinueFromLoading)
            yield return Wait.Frame;

        LoadingContinueButton.SetActive(false);
        yield return Wait.RealSeconds(ShortPauseSeconds);
        // Without an interstitial, the time from continuing to play is 0.5 + 0.5 + 2 = 3 real
        // seconds.
        if (IsInterstitialDue && InterstitialWanted && !IsAndroidTVBuild)
        {
            // The inner steps are passed on one by one, so a yield break in there ends only the
            // interstitial and the entry goes on.
            foreach (Wait wait in ShowEntryInterstitial())
                yield return wait;
        }
        else
        {
            yield return Wait.RealSeconds(ShortPauseSeconds);
        }

        HasEnteredLevelFirstTime = true;
        yield return Wait.RealSeconds(SettleSeconds);

        MenuModel?.SetActive(false);
        OpenGame();
    }

    private IEnumerable<Wait> ShowEntryInterstitial()
    {
        AdMob_Manager ads = AdMob_Manager.Instance;
        ads.LoadInterstitialAd(true, false);
        // Ends when the ad is ready, when loading stops without one, or once the wait exceeds the
        // maximum.
        for (float waited = 0f; IsStillLoading() && waited <= MaxInterstitialWaitTime; waited += Time.RealDelta)
            yield return Wait.Frame;

        // One that is too late for this entry mustn't spring up once the player is driving.
        bool hasTimedOut = IsStillLoading() && ads.intWantedVisible;
        if (!ads.intIsReady)
            ads.CancelInterstitialAd();
        if (hasTimedOut)
            yield break;

        // Reached with a ready ad, but also when loading ended without one, so the minimum fuel is
        // granted in both cases.
        yield return Wait.RealSeconds(ShortPauseSeconds);
        FuelManager.Instance.SetMinFuel();

        bool IsStillLoading() => ads.intIsLoading && !ads.intIsReady;
    }

    private void ShowLoading(bool isDone)
    {
        LoadingObject.SetActive(!isDone);
        LoadingContinueButton.SetActive(isDone);
        LoadingText.Text = isDone ? "LOADED" : "LOADING...";
    }

    private void PlaceVehicle(Transform place)
    {
        VehicleManager vehicles = VehicleManager.Instance;
        PlayerHandler.Instance.PlayerKnockback(Vector3.Zero);
        // Without save data this only loads it and spawns nothing. A wreck isn't spawned either,
        // but the steps below run in all cases.
        if (vehicles.GetActiveVehicleSaveData() is not { } saved)
            SaveDataManager.Instance.LoadData();
        else if (!saved.IsDestroyed)
            vehicles.SpawnVehicle(null, place.Position, place.Rotation);

        vehicles.SetBulletCollider(true);
        vehicles.SaveDriveDistance(doAsyncSave: true);
        AccelerometerManager.Instance.SetCalibrationAngle();
    }

    private void OpenGame()
    {
        SetBackscreenState(false);
        // An active controller suppresses only the setting that always asks. The first-launch
        // question comes regardless, until a control method has been selected.
        bool asksForControls = (AlwaysAskControlSelection && !InputManager.Instance.IsControllerActive)
            || (AskControlSelectionFirstLaunch && !Progress.HasSelectedControls);

        // Choosing a control method leads on into a paused game, and back to the options otherwise.
        Show(asksForControls ? ScreenType.ControlSelectAdvanced : ScreenType.Ingame);
        SetPausedState(asksForControls);
    }
}
