namespace Valdrake.Harness.Autopilot;

/// <summary>Keys and the mouse, with a pad's axes to steer finely.</summary>
public sealed class DeskHands : Hands
{
    private const float PixelsPerDegree = 3f;

    public override Device Device => Device.Mouse;

    public override void Look(Vector2 degrees) => Input.MoveMouse(Input.MousePosition, degrees * PixelsPerDegree);

    public override void Fire(bool isHeld) => Hold(Key.MouseLeft, isHeld);

    public override void Press(HeadlessGame game, ButtonType action) => game.Press(action switch
    {
        ButtonType.AcceptMission => Key.LeftShift,
        ButtonType.PauseGame => Key.Escape,
        ButtonType.ExitVehicle or ButtonType.EnterVehicle => Key.C,
        ButtonType.OpenWeaponSelection or ButtonType.CloseWeaponSelection => Key.Tab,
        _ => throw new ArgumentOutOfRangeException(nameof(action)),
    });
}
