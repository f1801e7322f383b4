/*
 * Decides which vehicle is active and runs the per-frame and per-physics-step work on it. OnStart
 * loads the saved miles and selection; later changes go through OnVehicleChanged, which settles
 * the old vehicle's miles, dents and siren before SwitchTo moves ActiveVehicleId. Nearly
 * everything else reaches the vehicle through that id, so steps meant for the old one must run
 * before it changes. OnPhysicsStep remembers the body's motion for RestoreLastPlayerVelocities,
 * and OnFrame moves the bullet collider, updates the status and tracks driving.
 */
namespace Valdrake.Game.Player;

/// <summary>Holds the catalogue of police vehicles, and shows, places and watches the one that is active.</summary>
public sealed partial class VehicleManager : Singleton<VehicleManager>
{
    /// <summary>
    /// The vehicle whose shape the collider last took; -1 matches none, so the first activation
    /// clears the decals.
    /// </summary>
    private int BulletColliderVehicleId = -1;
    private bool VehicleBulletColliderFollowVehicle;
    private Vector3 LastVelocity;
    private Vector3 LastAngularVelocity;
    private Vector3 LastPosition;

    public required IReadOnlyList<VehicleData> Vehicles { get; init; }

    public required IReadOnlyList<Material> PlayerSkinMaterials { get; init; }

    /// <summary>Takes the shape and the pose of the active vehicle's body, for shots to hit.</summary>
    public required MeshCollider VehicleBulletCollider { get; init; }

    /// <summary>The buttons that get back in; they give way to the next one once the vehicle is destroyed.</summary>
    public required SceneObject WalkingReturnToVehicleButton { get; init; }

    public required SceneObject WalkingReturnToVehicleSelectionButton { get; init; }

    public int ActiveVehicleId { get; private set; }
    public int lastUnlockedVehicleId { get; set; }

    /// <summary>The vehicle that the next level starts with: the one on the selection screen, if it is owned.</summary>
    public int SelectedVehicleId =>
        CanUseVehicle(BikeSelectionHandler.Instance.ActiveSelectedID) ? BikeSelectionHandler.Instance.ActiveSelectedID :
        ActiveVehicleId;

    private static AnalyticsStore Progress => SaveDataManager.Instance.PlayerAnalytics;

    private static List<VehicleStore> Records => SaveDataManager.Instance.PlayerVehicleData;

    public VehicleData GetActiveVehicle() => Vehicles[ActiveVehicleId];

    /// <summary>
    /// Null when there is no save manager or the record list is too short for the active vehicle,
    /// so callers must allow for that.
    /// </summary>
    public VehicleStore? GetActiveVehicleSaveData() =>
        SaveDataManager.HasInstance && ActiveVehicleId < Records.Count ? Records[ActiveVehicleId] : null;

    /// <summary>In shown miles an hour; negative when reversing.</summary>
    public float GetSpeed() => GetActiveVehicle().CarScript.GetSpeed();

    /// <summary>
    /// Vehicle 0 is usable without a purchase, and its record is not read. Any other id must have a
    /// record.
    /// </summary>
    public bool CanUseVehicle(int vehicleId) => vehicleId == 0 || Records[vehicleId].VehiclePurchased;

    public bool HasEnoughMiles(int vehicleId) => MilesNeededVehicle(vehicleId) <= 0f;

    public bool HasEnoughJobs(int vehicleId) => JobsNeededVehicle(vehicleId) <= 0;

    /// <summary>
    /// Negative once there are miles to spare: 50 needed and 62.5 driven gives -12.5, which
    /// HasEnoughMiles accepts, as it does exactly 0.
    /// </summary>
    public float MilesNeededVehicle(int vehicleId) => Vehicles[vehicleId].MilageNeededToUse - TotalDriveDistance;

    public int JobsNeededVehicle(int vehicleId) => Vehicles[vehicleId].JobsNeededToUse - Progress.TotalJobsCompleted;

    public string GetLockedReason(int vehicleId)
    {
        int price = Vehicles[vehicleId].Price;
        if (CanUseVehicle(vehicleId))
            return "You already own this vehicle!";

        // With a price of 5000, cash of 3800 reports 1200 more needed, while exactly 5000 gets the
        // offer to buy.
        return Progress.PlayerCash < price
            ? $"You need {price - Progress.PlayerCash:N0} more money to purchase this vehicle!"
            : $"Purchase this vehicle for {price:N0} money to drive it now!";
    }

    /// <summary>
    /// Makes the saved vehicle active without showing it, and doesn't write the choice back. A
    /// saved id outside the catalogue leaves the active vehicle as it is.
    /// </summary>
    public void LoadSavedVehicleSelection() =>
        OnVehicleChanged(Progress.LastSelectedVehicleID, changePos: false, updateSaveData: false);

    /// <param name="changePos">Brings the new vehicle out, with its dents, where the old one stood.</param>
    public void OnVehicleChanged(int newVehicleId, bool changePos, bool updateSaveData)
    {
        // Both calls work on the active vehicle, so they must precede SwitchTo; otherwise queued
        // dents would go into the new vehicle's record and the old siren state would stay on.
        SaveDriveDistance(doAsyncSave: true);
        ChangeSirenType(SirenTypes.None, showNotification: false);
        if (newVehicleId >= 0 && newVehicleId < Vehicles.Count)
            SwitchTo(newVehicleId, changePos, updateSaveData);
        else
            Log.Warning("Selected player vehicle does not exist in the PlayerVehicles list!");

        BikeSelectionHandler.Instance.UpdateSelection();
    }

    /// <summary>Places and shows a vehicle, the active one if none is given, and hides the others.</summary>
    public void SpawnVehicle(VehicleData? vehicle, Vector3 position, Quaternion rotation)
    {
        HideAllVehicles();
        vehicle ??= GetActiveVehicle();
        // Placed while still hidden, so that it doesn't appear for a moment at its old position.
        vehicle.CarScript.PlaceAt(position, rotation);
        vehicle.Container.SetActive(true);
        // Only the first spawn stores the material. RepairVehicle puts this one back, so it has to
        // be taken before damage changes the look.
        vehicle.VehicleBodyMaterial ??= vehicle.VehicleBodyRenderer.Material;
        // Removed first, so that spawning a vehicle again doesn't add it on top of its earlier
        // entry.
        TrafficLaneManager.Instance.RemoveMonitoredTransform(vehicle.Container.Transform);
        TrafficLaneManager.Instance.AddMonitoredTransform(vehicle.Container.Transform);
        CameraManager.Instance.SetFollowTarget(vehicle.Camera3rdPersonTransform);
    }

    public void HideAllVehicles()
    {
        foreach (VehicleData vehicle in Vehicles)
            vehicle.Container.SetActive(false);
    }

    /// <summary>Takes every vehicle off the street, as a level ends.</summary>
    public void PutVehiclesAway()
    {
        HideAllVehicles();
        foreach (VehicleData vehicle in Vehicles)
            vehicle.CarScript.ResetVehicle();
    }

    /// <summary>Leaves the level and enters it again, back at the spawn point.</summary>
    public void FlipVehicle()
    {
        GameManager.Instance.CleanupLevel(GameManager.CleanupReason.FlipVehicle);
        GameManager.Instance.EnterGame();
    }

    public void SetBulletCollider(bool wantActive)
    {
        VehicleBulletColliderFollowVehicle = wantActive;
        // Bullet marks survive switching the collider on again for the same vehicle, but not
        // switching it off or changing vehicle. The test needs the previous id, so it comes before
        // the id is updated.
        if (!wantActive || BulletColliderVehicleId != ActiveVehicleId)
            DecalManager.CleanupDecalsWithParent(VehicleBulletCollider.Transform);

        BulletColliderVehicleId = ActiveVehicleId;
        VehicleBulletCollider.Mesh = wantActive ? GetActiveVehicle().VehicleBodyRenderer.Mesh : null;
        // Moves it at once, so that the new shape doesn't wait at the old pose until the next
        // frame.
        MoveBulletCollider();
    }

    /// <summary>Undoes what a collision in the last physics step did to the vehicle's motion.</summary>
    public void RestoreLastPlayerVelocities()
    {
        RigidBody body = GetActiveVehicle().SelfRigidbody;
        (body.Velocity, body.AngularVelocity) = (LastVelocity, LastAngularVelocity);
        // Carries the body on as if nothing had been hit: at 20 m/s and a Delta of 0.02 s it lands
        // 0.4 m past the remembered position.
        body.Transform.Position = LastPosition + LastVelocity * Time.Delta;
    }

    protected override void OnStart()
    {
        TotalDriveDistance = Scene.Current.Store.GetFloat(DriveDistanceKey);
        // One pick serves all vehicles, so the player looks the same in whichever is driven.
        Material skin = Rng.Pick(PlayerSkinMaterials);
        for (int id = 0; id < Vehicles.Count; id++)
        {
            // Adds owned vehicles to those already marked as unlocked, and never locks one.
            Vehicles[id].IsUnlocked |= CanUseVehicle(id);
            foreach (JointedRenderer renderer in Vehicles[id].PlayerModelRenderer)
                renderer.Material = skin;
        }

        LoadSavedVehicleSelection();
        BikeSelectionHandler.Instance.Initialize();
    }

    protected override void OnPhysicsStep()
    {
        if (!ScreenManager.Instance.IsIngame())
            return;

        RigidBody body = GetActiveVehicle().SelfRigidbody;
        (LastVelocity, LastAngularVelocity, LastPosition) =
            (body.Velocity, body.AngularVelocity, body.Transform.Position);
    }

    protected override void OnFrame()
    {
        if (!ScreenManager.Instance.IsIngame())
            return;

        MoveBulletCollider();
        UpdateVehicleStatus();
        DamageCooldown = Math.Max(0f, DamageCooldown - Time.Delta);
        // On foot no miles, fuel or comment time are counted, while the damage cooldown above
        // still runs down.
        if (GameManager.Instance.IsInVehicleMode)
            TrackDriving();
    }

    protected override void OnPause(bool isPaused)
    {
        if (isPaused)
            SaveDriveDistance(doAsyncSave: false);
    }

    protected override void OnQuit() => SaveDriveDistance(doAsyncSave: false);

    private static void SaveRecords() =>
        SaveDataManager.Instance.SaveSingle(SaveDataManager.SaveDataTypes.SavedData_VehicleData);

    private void SwitchTo(int vehicleId, bool changePos, bool updateSaveData)
    {
        // Taken before the id changes, because the new vehicle is placed at this transform's pose.
        Transform old = GetActiveVehicle().Container.Transform;
        old.SceneObject.SetActive(false);
        ActiveVehicleId = vehicleId;
        if (changePos)
        {
            // Null now means the new vehicle, since the id has been set. The dents follow once it
            // is in place.
            SpawnVehicle(null, old.Position, old.Rotation);
            RestoreVehicleDamage(vehicleId);
        }

        if (updateSaveData)
        {
            Progress.LastSelectedVehicleID = vehicleId;
            SaveDataManager.SaveProgress();
            SaveRecords();
        }

        // Both read the active vehicle, so they come after the switch.
        UpdateAllVehicleDamageUI();
        ShowReturnButtons();
    }

    private void ShowReturnButtons()
    {
        // A missing record counts as not destroyed, so exactly one of the two buttons is on.
        bool isDestroyed = GetActiveVehicleSaveData() is { IsDestroyed: true };
        WalkingReturnToVehicleButton.SetActive(!isDestroyed);
        WalkingReturnToVehicleSelectionButton.SetActive(isDestroyed);
    }

    private void MoveBulletCollider()
    {
        Transform body = GetActiveVehicle().VehicleBodyRenderer.Transform;
        if (VehicleBulletColliderFollowVehicle)
            VehicleBulletCollider.Transform.SetPose(body.DrawPosition, body.DrawRotation);
    }
}
