/*
 * Turns a pilot's looking, firing and pressing into mouse movement and keys, with the key for each
 * action taken from one table.
 */
namespace Valdrake.Harness.Autopilot;

/// <summary>Keys and the mouse, with a pad's axes to steer finely.</summary>
public sealed class DeskHands : Hands
{
    private const float PixelsPerDegree = 3f;

    private static readonly ActionKeys Keys =
        new(Accept: Key.LeftShift, Pause: Key.Escape, Door: Key.C, Weapons: Key.Tab);

    public override Device Device => Device.Mouse;

    /// <summary>
    /// At 3 pixels a degree, a turn of 10 degrees moves the mouse by 30 pixels.
    /// </summary>
    public override void Look(Vector2 degrees) => Input.MoveMouse(Input.MousePosition, degrees * PixelsPerDegree);

    public override void Fire(bool isHeld) => Hold(Key.MouseLeft, isHeld);

    public override void Press(HeadlessGame game, ButtonType action) => game.Press(Keys.For(action));
}
