/*
 * Turns the active vehicle's speed into miles, and keeps the speedometer, the mileage, the fuel,
 * the stuck hint and the angry driver's comment up to date. TrackDriving adds up distance and time
 * each frame and hands the sums on every tenth frame, then starts again from zero.
 * SaveDriveDistance writes the total to the store, and first moves waiting dents into the
 * vehicle's record. The timers here advance only while TrackDriving is being called.
 */
namespace Valdrake.Game.Player;

// Speed and miles: what is shown of them, and what follows from them.
public sealed partial class VehicleManager
{
    private const string DriveDistanceKey = "DriveDistance";
    private const int FramesPerFlush = 10;
    private const float SecondsPerHour = 3600f;
    private const float StuckSeconds = 3f;
    private const float SecondsBetweenComments = 20f;
    private const float CommentSeconds = 5f;

    private float DriveDistanceSinceLastFlush;
    private float secondsSinceLastFlush;
    private int FramesSinceLastFlush;
    private float TotalTimeNotGrounded;
    /// <summary>
    /// Starts at the full pause, so the first collision can bring up a comment at once.
    /// </summary>
    private float TimeSinceAngryOnScreen = SecondsBetweenComments;
    private float AngryOnScreenTime;
    /// <summary>
    /// Speeds and distances shown are not negative, so -1 differs from the first value and makes
    /// both labels be written once.
    /// </summary>
    private int shownMph = -1;
    private int shownHundredths = -1;

    public Label? IngameSpeedometerLabel { get; init; }
    public Image? IngameSpeedometerInnerBar { get; init; }
    public Label? IngameTotalDriveDistanceLabel { get; init; }

    /// <summary>Shown miles, ever.</summary>
    public float TotalDriveDistance { get; private set; }

    public float TotalDriveDistanceSession { get; private set; }

    /// <summary>A driver whom the player has hit is still complaining.</summary>
    public bool IsAngryOnScreen { get; private set; }

    public void UpdateSpeedLabel(string speed) => IngameSpeedometerLabel?.Text = speed + " mph";

    /// <summary>Miles an hour over metres a second, so the bar is full from about 60 % of the top speed.</summary>
    public void UpdateSpeedBar(float speed, float maxSpeed) =>
        IngameSpeedometerInnerBar?.FillAmount = Scalar.Clamp01(speed / maxSpeed);

    public void UpdateDriveDistanceLabel(string distance) => IngameTotalDriveDistanceLabel?.Text = distance + "mi";

    public void SaveDriveDistance(bool doAsyncSave)
    {
        // Comes before the early return, because OnVehicleChanged relies on this call to empty the
        // queue while the old vehicle is still the active one.
        RecordPendingDents(int.MaxValue);
        if (TotalDriveDistance <= 0f)
            return;

        Scene.Current.Store.SetFloat(DriveDistanceKey, TotalDriveDistance);
        if (doAsyncSave)
            SaveDataManager.Instance.SaveSingleAsync(SaveDataManager.SaveDataTypes.SavedData_VehicleData);
        else
            SaveRecords();
        SaveDataManager.SaveProgress();
    }

    public void PlayerCollisionRegistered()
    {
        if (TimeSinceAngryOnScreen >= SecondsBetweenComments && !IsAngryOnScreen)
            SetAngryComment(true);
    }

    /// <summary>
    /// Both timers restart on either change, so the 20 seconds between comments count from the end
    /// of the last one, not from its start.
    /// </summary>
    public void SetAngryComment(bool wantActive) =>
        (IsAngryOnScreen, TimeSinceAngryOnScreen, AngryOnScreenTime) = (wantActive, 0f, 0f);

    private void TrackDriving()
    {
        VehicleData vehicle = GetActiveVehicle();
        float mph = MathF.Abs(GetSpeed());
        // Miles an hour times seconds, over 3600, gives miles: one second at 60 mph adds about
        // 0.0167. The speed is absolute, so reversing adds miles too.
        DriveDistanceSinceLastFlush += mph * Time.Delta / SecondsPerHour;
        secondsSinceLastFlush += Time.Delta;

        if (vehicle.CarScript.SelfVehicleTireEffects.IsTiresSkidding(0f))
            CameraManager.Instance.EnableOverrideVelocity(vehicle.Camera3rdPersonTransform.Forward, tireSkid: true);
        else
            CameraManager.Instance.DisableOverrideVelocity(tireSkid: true);

        // The counter runs from 0 to 9, so the speedometer is refreshed on five of every ten
        // frames.
        if (FramesSinceLastFlush % 2 == 0)
        {
            // Changes reads the old number before it stores the new one, so going from 59.6 to
            // 60.3 leaves 60 on show and makes no new text.
            if (Changes(ref shownMph, mph))
                UpdateSpeedLabel(shownMph.ToString());
            UpdateSpeedBar(mph, vehicle.CarScript.GetRawMaxSpeed());
        }

        if (++FramesSinceLastFlush < FramesPerFlush)
            return;

        CountMiles(DriveDistanceSinceLastFlush);
        WatchForBeingStuck(vehicle, secondsSinceLastFlush);
        AgeComment(secondsSinceLastFlush);
        (DriveDistanceSinceLastFlush, secondsSinceLastFlush, FramesSinceLastFlush) = (0f, 0f, 0);
    }

    /// <summary>Whether a label has to be written again; making its text every time would be garbage.</summary>
    private static bool Changes(ref int shown, float value) => shown != (shown = Scalar.RoundToInt(value));

    private void CountMiles(float miles)
    {
        TotalDriveDistance += miles;
        TotalDriveDistanceSession += miles;
        GetActiveVehicleSaveData()?.MilesDriven += miles;
        // Compares hundredths of a mile, the precision of the label's two decimals.
        if (Changes(ref shownHundredths, TotalDriveDistance * 100f))
            UpdateDriveDistanceLabel(TotalDriveDistance.ToString("F2"));

        if (GameManager.Instance is { IsAndroidTVBuild: false, IsPremiumBuild: false })
            FuelManager.Instance.DrainFuel(miles);
    }

    private void WatchForBeingStuck(VehicleData vehicle, float seconds)
    {
        // One grounded drivable wheel is enough to reset the time, so only an unbroken three
        // seconds without any brings the hint.
        TotalTimeNotGrounded = vehicle.CarScript.IsAnyDrivableWheelsGrounded() ? 0f : TotalTimeNotGrounded + seconds;
        if (TotalTimeNotGrounded >= StuckSeconds)
        {
            Hints.ShowOnce(
                ref Progress.HasHadResetVehicleHint,
                "Stuck? Tap the reset vehicle button to respawn!\nResetting will fail any active jobs!", 4f);
        }
    }

    private void AgeComment(float seconds)
    {
        // Only one timer runs at a time: the pause while no comment shows, the comment's own age
        // while one does.
        if (!IsAngryOnScreen)
            TimeSinceAngryOnScreen += seconds;
        else if ((AngryOnScreenTime += seconds) >= CommentSeconds)
            SetAngryComment(false);
    }
}
