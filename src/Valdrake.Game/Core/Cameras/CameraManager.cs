/*
 * Drives the main camera through the menu, cutscene, driving and walking modes. SetCameraMode is
 * the hub: it sets the lens, prepares the view for the mode, applies the budget and last reapplies
 * the chosen angle. RefreshCameraMode runs the same path after setting the quality level. Between
 * mode changes, physics steps sweep the menu view or follow the active vehicle, and late frames
 * pin the view to the cab or the walker's eye. The pose captured in OnCreate is what the menu
 * returns to.
 */
namespace Valdrake.Game.Core;

/// <summary>Owns the main camera, and sets the physics step and the frame rate to suit each of its modes.</summary>
public sealed partial class CameraManager : Singleton<CameraManager>
{
    private const string CameraAngleKey = "CameraAngle";
    private const int ChaseAngle = 0;
    private const int CabAngle = 1;
    private const float StandardFov = 60f;
    private const float NearClip = 0.7f;

    /// <summary>Near enough not to cut into the water that a swimmer looks over.</summary>
    private const float WalkingNearClip = 0.3f;

    private const float CabNearClip = 0.05f;
    private const float MenuSweepFrom = 38f;
    private const float MenuSweepTo = 220f;
    private const float MenuSweepDegreesPerSecond = 5f;

    /// <summary>
    /// Captured once in OnCreate; ShowMenuView returns to this pose, and the sweep borrows its
    /// pitch and roll.
    /// </summary>
    private Vector3 OriginalCameraPosition;
    private Quaternion OriginalCameraRotation;
    private float CurMenuCamProgress;
    private bool IsMenuCamInc = true;

    public enum CameraMode
    {
        Menu,
        Cutscene,
        IngameDriving,
        IngameWalking,
    }

    public required Camera MainCamera { get; init; }
    public float ActiveFOVFull { get; init; } = StandardFov;

    /// <summary>A model of the sky, for a scene that has one besides the painted sky.</summary>
    public Transform? Skybox { get; init; }

    public bool CCTVGrayscale { get => MainCamera.Grayscale; set => MainCamera.Grayscale = value; }

    /// <summary>Where the officer aims.</summary>
    public Widget? CrosshairWidget { get; set; }

    public WaterDetectionHandler? MainCameraWaterDetectionHandler => View.SceneObject.Find<WaterDetectionHandler>();

    /// <summary>0 is the chase view and 1 the view from the cab.</summary>
    public int CameraAngle { get; private set; }

    public CameraMode CurrentCameraMode { get; private set; }

    private Transform View => MainCamera.Transform;

    private static bool IsFastGraphics => SaveDataManager.Instance.PlayerAnalytics.FastGraphicsMode;

    private static bool IsWeakMachine => GameManager.Instance.ActiveGraphicsTier == 0;

    /// <summary>
    /// The mode is stored first because SetCameraAngle reads it. SetCameraAngle also has to come
    /// after the lens lines: when driving in the cab it replaces the near clip of 0.7 with 0.05 and
    /// the full field of view with the halved one. A cutscene takes neither view branch, so
    /// greyscale, traffic monitoring and music stay as the previous mode left them.
    /// </summary>
    public void SetCameraMode(CameraMode requestedMode)
    {
        CurrentCameraMode = requestedMode;
        MainCamera.NearClip = requestedMode == CameraMode.IngameWalking ? WalkingNearClip : NearClip;
        UpdateFOV(useHalfed: false);
        if (requestedMode == CameraMode.Menu)
            ShowMenuView();
        else if (requestedMode != CameraMode.Cutscene)
            ShowPlayView();

        ApplyBudget();
        SetCameraAngle(isUserSet: false);
    }

    public void RefreshCameraMode()
    {
        SetQuality();
        SetCameraMode(CurrentCameraMode);
    }

    /// <summary>
    /// Stepping on from the cab gives 2, which SetCameraAngle folds back to 0, so the two views
    /// alternate.
    /// </summary>
    public void NextCameraAngle()
    {
        CameraAngle++;
        SetCameraAngle(isUserSet: true);
    }

    /// <summary>Applies <see cref="CameraAngle"/> and stores it.</summary>
    public void SetCameraAngle(bool isUserSet)
    {
        // Any value but 1 becomes the chase view, whether it came from a step past the cab or from
        // the store.
        if (CameraAngle != CabAngle)
            CameraAngle = ChaseAngle;

        // In the other modes the angle is only stored; the lens keeps what SetCameraMode gave it,
        // and the choice shows when driving is next set.
        if (CurrentCameraMode == CameraMode.IngameDriving)
        {
            bool inCab = CameraAngle == CabAngle;
            MainCamera.NearClip = inCab ? CabNearClip : NearClip;
            UpdateFOV(useHalfed: inCab);
            (LastWantedHeightAdjustment, LastFPDistance) = inCab ? (0f, 9.5f) : (5f, 9f);
            string name = inCab ? "1st Person Camera" : "Full View Camera";
            if (isUserSet)
                IngameMessageManager.Instance.ShowMessage(name, 1f, 0.2f, true, true);
        }

        Scene.Current.Store.SetInt(CameraAngleKey, CameraAngle);
    }

    /// <summary>
    /// Halving applies to the widening beyond 60 degrees, not to the whole field: with
    /// ActiveFOVFull at 80, the full view gets 80 and the cab 70. At the default of 60 both get 60.
    /// </summary>
    public void UpdateFOV(bool useHalfed) =>
        MainCamera.FieldOfView = Scalar.Lerp(StandardFov, ActiveFOVFull, useHalfed ? 0.5f : 1f);

    public void SetCameraFarViewDistance(float wantedDistance) => MainCamera.FarClip = wantedDistance;

    public void SetSkyboxScale(float wantedScale) => Skybox?.LocalScale = new Vector3(wantedScale);

    public void SetQuality() => Scene.Current.Graphics.QualityLevel = GameManager.Instance.HasFullGraphics ? 1 : 0;

    protected override void OnCreate()
    {
        (OriginalCameraPosition, OriginalCameraRotation) = (View.Position, View.Rotation);
        View.Interpolated = true;
    }

    protected override void OnStart()
    {
        if (SoundManager.HasInstance)
            SoundManager.Instance.PlaySound(SoundManager.SoundList.MenuMusic, 1f, 1f, true);

        // Must be read before the refresh, which ends in SetCameraAngle and writes CameraAngle
        // back to the store; the other way round, the saved choice would be overwritten.
        CameraAngle = Scene.Current.Store.GetInt(CameraAngleKey);
        RefreshCameraMode();
    }

    protected override void OnPhysicsStep()
    {
        if (CurrentCameraMode == CameraMode.Menu)
            SweepMenuView();
        else if (CurrentCameraMode == CameraMode.IngameDriving)
            FollowVehicle(VehicleManager.Instance.GetActiveVehicle());
    }

    protected override void OnLateFrame()
    {
        AdaptPhysicsStep();
        if (CurrentCameraMode == CameraMode.IngameDriving && CameraAngle == CabAngle)
            View.Position = VehicleManager.Instance.GetActiveVehicle().Camera1stPersonTransform.DrawPosition;
        else if (CurrentCameraMode == CameraMode.IngameDriving)
            KeepSightOfMovers(VehicleManager.Instance.GetActiveVehicle());

        if (CurrentCameraMode == CameraMode.IngameWalking)
        {
            Transform eye = PlayerHandler.Instance.CameraTransform;
            View.SetPose(eye.DrawPosition, eye.DrawRotation);
        }

        LetManualOrbitLapse();
    }

    private void ShowMenuView()
    {
        View.SetPose(OriginalCameraPosition, OriginalCameraRotation);
        // The view is interpolated from OnCreate on, so without this the jump to the menu pose
        // would be drawn as a glide.
        View.SkipInterpolation();
        CCTVGrayscale = GameManager.Instance.HasFullGraphics;
        TrafficLaneManager.Instance.ClearMonitoredTransforms();
        TrafficLaneManager.Instance.AddMonitoredTransform(View);
        if (SoundManager.HasInstance)
        {
            SoundManager.Instance.UnPauseSound(SoundManager.SoundList.MenuMusic);
            SoundManager.Instance.StopSound(SoundManager.SoundList.BirdAmbience);
        }
    }

    private void ShowPlayView()
    {
        CCTVGrayscale = false;
        TrafficLaneManager.Instance.RemoveMonitoredTransform(View);
        if (SoundManager.HasInstance)
        {
            SoundManager.Instance.PauseSound(SoundManager.SoundList.MenuMusic);
            SoundManager.Instance.PlaySound(SoundManager.SoundList.BirdAmbience, 1f, 1f, true);
        }
    }

    /// <summary>
    /// Swings the yaw between 38 and 220 degrees at 5 a second, about 36 seconds each way. Progress
    /// starts at 0, so the first step clamps it straight to 38.
    /// </summary>
    private void SweepMenuView()
    {
        float turn = (IsMenuCamInc ? 1f : -1f) * MenuSweepDegreesPerSecond * Time.Delta;
        CurMenuCamProgress = Math.Clamp(CurMenuCamProgress + turn, MenuSweepFrom, MenuSweepTo);
        // Exact comparison works here because the clamp returns the bound itself: reaching 220
        // turns the sweep downwards, and reaching 38 turns it up again.
        if (CurMenuCamProgress is MenuSweepFrom or MenuSweepTo)
            IsMenuCamInc = CurMenuCamProgress == MenuSweepFrom;

        Quaternion wanted = Quaternion.Euler(OriginalCameraRotation.EulerAngles with { Y = CurMenuCamProgress });
        // Covers only a share of the remaining turn, a tenth for a step of 0.02 seconds, so the
        // view trails the target and eases through each reversal.
        View.LocalRotation = View.LocalRotation.SlerpTo(wanted, 5f * Time.Delta);
    }
}
