namespace Valdrake.Game.Core;

// What the player adds to the chase view. Zoom and height stay until reset; the orbit lapses by itself.
public sealed partial class CameraManager
{
    private float ManualControlTimer;

    public float WaitTimeForAutoControl { get; init; } = 5f;

    /// <summary>Degrees around the vehicle.</summary>
    public float ManualAngleChange { get; private set; }

    /// <summary>Metres further away.</summary>
    public float ManualZoomChange { get; private set; }

    /// <summary>Metres higher.</summary>
    public float ManualHeightChange { get; private set; }

    public void MoveAngleDelta(float delta)
    {
        ManualAngleChange += delta * -2850f * Time.Delta;
        NoteManualControl();
    }

    public void MoveZoomDelta(float delta)
    {
        ManualZoomChange = Math.Clamp(ManualZoomChange + delta * 90f * Time.Delta, -2f, 10f);
        NoteManualControl();
    }

    public void MoveHeightDelta(float delta)
    {
        ManualHeightChange = Math.Clamp(ManualHeightChange + delta * -50f * Time.Delta, -2f, 5f);
        NoteManualControl();
    }

    public void ResetManualCameraMovement(bool userControlled)
    {
        ManualAngleChange = ManualControlTimer = 0f;
        if (!userControlled)
            return;

        // A player who resets the view wants it behind the vehicle, whichever way it was last moving.
        ManualZoomChange = ManualHeightChange = 0f;
        IsBehindOwed = true;
    }

    private void NoteManualControl()
    {
        ManualControlTimer = WaitTimeForAutoControl;
        Hints.ShowOnce(
            ref SaveDataManager.Instance.PlayerAnalytics.HasHadCameraDoubleTapHint,
            "Tip: You've manually rotated the camera, you can reset it by double tapping the screen!", 5f);
    }

    private void LetManualOrbitLapse()
    {
        if (ManualControlTimer > 0f && (ManualControlTimer -= Time.RealDelta) <= 0f)
            ResetManualCameraMovement(userControlled: false);
    }
}
