namespace Valdrake.Game.Core;

/// <summary>Steers by the device's lean away from the way it was held when it was last calibrated.</summary>
public sealed class AccelerometerManager : Singleton<AccelerometerManager>
{
    private const float LerpSpeed = 20f;

    private static readonly Vector3 Flat = -Vector3.UnitZ;

    private bool wasSteering;

    private Matrix4x4 CalibrationMatrix { get; set; } = Matrix4x4.Identity;
    private Vector3 RawSmoothedAngle { get; set; } = Flat;

    /// <summary>Takes the way the device is held now as straight ahead.</summary>
    public void SetCalibrationAngle()
    {
        GetAngle(doInstant: true);
        CalibrationMatrix = Matrix4x4.CreateFromQuaternion(Quaternion.FromTo(RawSmoothedAngle, Flat));
    }

    /// <summary>Gravity, smoothed and calibrated: (0, 0, -1) while the device is held as it was.</summary>
    public Vector3 GetAngle(bool doInstant)
    {
        var blend = doInstant ? 1f : LerpSpeed * Time.RealDelta;
        RawSmoothedAngle = RawSmoothedAngle.LerpTo(Scene.Current.Input.Acceleration, blend);
        return Vector3.Transform(RawSmoothedAngle, CalibrationMatrix);
    }

    protected override void OnFrame()
    {
        var isSteering = GameManager.Instance is
        { SelectedControlMethod: GameManager.ControlMethods.Tilt, IsInVehicleMode: true }
            && ScreenManager.Instance.IsIngame()
            && !InputManager.Instance.IsControllerActive;

        // The last reading is taken back, or it would go on holding over the controller.
        if (isSteering || wasSteering)
            InputManager.Instance.SetAxis(InputNames.HorizontalTouch, isSteering ? GetAngle(doInstant: false).X : 0f);
        wasSteering = isSteering;
    }
}
