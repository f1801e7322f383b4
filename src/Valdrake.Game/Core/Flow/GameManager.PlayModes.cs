namespace Valdrake.Game.Core;

// Driving and walking.
public sealed partial class GameManager
{
    public List<SceneObject> VehicleModeUI { get; init; } = [];
    public List<SceneObject> WalkingModeUI { get; init; } = [];

    public bool IsInVehicleMode { get; private set; }

    /// <summary>Where the vehicle is while driving, and the officer otherwise.</summary>
    public Vector3 PlayerPosition =>
        VehicleManager.Instance.GetActiveVehicle().Container.Transform.Position;

    /// <param name="forcePosition">Where the officer is to stand, instead of beside the driver's door.</param>
    public void SetVehicleMode(bool wantVehicleMode, Transform? forcePosition = null)
    {
        VehicleAccelButtonManager.Instance.ReleaseAll();
        InputManager.Instance.ReleaseTouchAxes();
        VehicleManager vehicles = VehicleManager.Instance;
        if (vehicles.GetActiveVehicleSaveData() is { IsDestroyed: true } && (IsInVehicleMode || wantVehicleMode))
            return;

        VehicleData vehicle = vehicles.GetActiveVehicle();

        TimeSinceSwitchedVehicleMode = 0f;
        IsInVehicleMode = wantVehicleMode;
        Switch(VehicleModeUI, wantVehicleMode);
        Switch(WalkingModeUI, !wantVehicleMode);
        CameraManager.Instance.SetCameraMode(
            wantVehicleMode ? CameraManager.CameraMode.IngameDriving : CameraManager.CameraMode.IngameWalking);
        vehicle.PlayerModelContainer?.SetActive(wantVehicleMode && HasFullGraphics);

        if (wantVehicleMode)
            GetIn(vehicle);
    }

    private static void GetIn(VehicleData vehicle)
    {
        SoundManager.Instance.PlaySound(SoundManager.SoundList.EnterVehicle, vehicle.Container.Transform.Position, 1f, 1f, false);
        VehicleManager.Instance.UpdateAllVehicleDamageUI();
    }
}
