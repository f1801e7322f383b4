/*
 * Moves the player between the vehicle and walking, and keeps what depends on that in step.
 * SetVehicleMode first turns down a switch that can't be made, then changes IsInVehicleMode, the
 * interface, the camera and the officer together. It ends in GetIn or GetOut, which see to sound,
 * traffic monitoring and damage. PlayerPosition follows the same flag.
 */
namespace Valdrake.Game.Core;

// Driving and walking.
public sealed partial class GameManager
{
    private const float HurtfulExitMph = 12.5f;
    private const float MphPerDamage = 20f;

    public List<SceneObject> VehicleModeUI { get; init; } = [];
    public List<SceneObject> WalkingModeUI { get; init; } = [];

    public bool IsInVehicleMode { get; private set; }

    /// <summary>Where the vehicle is while driving, and the officer otherwise.</summary>
    public Vector3 PlayerPosition =>
        !IsInVehicleMode ? Player.GetPosition() :
        VehicleManager.Instance.GetActiveVehicle().Container.Transform.Position;

    private static PlayerHandler Player => PlayerHandler.Instance;

    /// <param name="forcePosition">Where the officer is to stand, instead of beside the driver's door.</param>
    public void SetVehicleMode(bool wantVehicleMode, Transform? forcePosition = null)
    {
        // Only getting in is refused during the animation; getting out goes on.
        if (wantVehicleMode && PlayerManager.Instance.IsGranadeAnimating)
            return;

        // Held controls are let go before the checks below, so they are released even if the
        // switch is then refused.
        VehicleAccelButtonManager.Instance.ReleaseAll();
        InputManager.Instance.ReleaseTouchAxes();
        VehicleManager vehicles = VehicleManager.Instance;
        // With a destroyed vehicle, only a call for walking while already on foot gets past, which
        // places the officer anew.
        if (vehicles.GetActiveVehicleSaveData() is { IsDestroyed: true } && (IsInVehicleMode || wantVehicleMode))
            return;

        VehicleData vehicle = vehicles.GetActiveVehicle();
        Transform exit = forcePosition ?? vehicle.ExitTransform;
        // Only the spot beside the door is tested for room. A forcePosition is taken as it stands.
        if (!wantVehicleMode && forcePosition is null && !PlayerManager.Instance.CanSpawnAtPosition(exit.Position))
        {
            IngameMessageManager.Instance.ShowMessage(
                "Driver door blocked! Cannot get out of vehicle here.", 5f, 1f, false, true);
            return;
        }

        // No check turns back after this point. A call for the mode already in force gets here
        // too, and restarts the wait before the gun prompt.
        TimeSinceSwitchedVehicleMode = 0f;
        IsInVehicleMode = wantVehicleMode;
        Switch(VehicleModeUI, wantVehicleMode);
        Switch(WalkingModeUI, !wantVehicleMode);
        CameraManager.Instance.SetCameraMode(
            wantVehicleMode ? CameraManager.CameraMode.IngameDriving : CameraManager.CameraMode.IngameWalking);
        // Set before the officer is made active, so that they appear at the exit and not where
        // they last stood.
        Player.SetSpawnPosition(exit.Position, exit.Forward);
        Player.SceneObject.SetActive(!wantVehicleMode);
        vehicle.PlayerModelContainer?.SetActive(wantVehicleMode && HasFullGraphics);

        // A forced position counts as a speed of 0, so being placed there does no damage.
        if (wantVehicleMode)
            GetIn(vehicle);
        else
            GetOut(forcePosition is null ? vehicles.GetSpeed() : 0f);
    }

    public void ForceHideViewmodel() => Player.SceneObject.SetActive(false);

    private static void GetIn(VehicleData vehicle)
    {
        SoundManager.Instance.PlaySound(
            SoundManager.SoundList.EnterVehicle, vehicle.Container.Transform.Position, 1f, 1f, false);
        TrafficLaneManager.Instance.RemoveMonitoredTransform(Player.CameraTransform);
        VehicleManager.Instance.UpdateAllVehicleDamageUI();
    }

    private static void GetOut(float mph)
    {
        SoundManager.Instance.PlaySound(SoundManager.SoundList.ExitVehicle, Player.GetCameraPosition(), 1f, 1f, false);
        TrafficLaneManager.Instance.AddMonitoredTransform(Player.CameraTransform);
        // Damage grows with speed: 12 mph does none, 12.5 mph does 0.625 and 20 mph does 1.
        if (mph >= HurtfulExitMph)
            PlayerManager.Instance.DamagePlayer(mph / MphPerDamage, false, FuelManager.DamageReasons.JumpedOutVehicle);
    }
}
