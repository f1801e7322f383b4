namespace Valdrake.Harness.Autopilot;

/// <summary>A pad and nothing else.</summary>
public sealed class PadHands : Hands
{
    private const float FullTiltDegrees = 15f;

    public override Device Device => Device.Pad;

    public override void Look(Vector2 degrees)
    {
        Input.SetAxis(PadAxis.RightStickX, Scalar.Clamp(degrees.X / FullTiltDegrees, -1f, 1f));
        Input.SetAxis(PadAxis.RightStickY, Scalar.Clamp(-degrees.Y / FullTiltDegrees, -1f, 1f));
    }

    public override void Fire(bool isHeld) => Hold(Key.PadBottom, isHeld);

    public override void Press(HeadlessGame game, ButtonType action) => game.Press(action switch
    {
        ButtonType.AcceptMission => Key.PadLeftBumper,
        ButtonType.PauseGame => Key.PadSelect,
        ButtonType.ExitVehicle or ButtonType.EnterVehicle => Key.PadTop,
        ButtonType.OpenWeaponSelection or ButtonType.CloseWeaponSelection => Key.PadRightStick,
        _ => throw new ArgumentOutOfRangeException(nameof(action)),
    });
}
