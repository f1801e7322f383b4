/*
 * Maps looking to the right stick and actions to pad keys, while movement and resting come from
 * Hands.
 */
namespace Valdrake.Harness.Autopilot;

/// <summary>A pad and nothing else.</summary>
public sealed class PadHands : Hands
{
    private const float FullTiltDegrees = 15f;

    private static readonly ActionKeys Keys =
        new(Accept: Key.PadLeftBumper, Pause: Key.PadSelect, Door: Key.PadTop, Weapons: Key.PadRightStick);

    public override Device Device => Device.Pad;

    public override void Look(Vector2 degrees)
    {
        // Tilt grows with the angle and is full from 15 degrees: 6 degrees gives 0.4. The vertical
        // axis is negated.
        Input.SetAxis(PadAxis.RightStickX, Scalar.Clamp(degrees.X / FullTiltDegrees, -1f, 1f));
        Input.SetAxis(PadAxis.RightStickY, Scalar.Clamp(-degrees.Y / FullTiltDegrees, -1f, 1f));
    }

    public override void Fire(bool isHeld) => Hold(Key.PadBottom, isHeld);

    public override void Press(HeadlessGame game, ButtonType action) => game.Press(Keys.For(action));
}
