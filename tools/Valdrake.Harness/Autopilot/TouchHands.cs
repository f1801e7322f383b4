/*
 * Plays by placing and lifting fingers on on-screen widgets found by name. Move, Fire and Look are
 * meant to be called repeatedly: Hold keeps each control's finger down between calls, and Look
 * drags its own finger in strokes. Rest lifts them all.
 */
using DriveKey = Valdrake.Game.Player.VehicleAccelButtonManager.Type;

namespace Valdrake.Harness.Autopilot;

/// <summary>Fingers and nothing else: on the pedals and arrows, the joystick, the fire button and the view.</summary>
public sealed class TouchHands : Hands
{
    private const float PedalThreshold = 0.2f;
    private const float SteeringSlack = 0.08f;
    private const float PixelsPerDegree = 1.5f;
    private const float LongestStrokePixels = 160f;

    // Finger 0 is left free for taps.
    private const int LookFinger = 1;
    private const int FirstControlFinger = 2;

    private static readonly Vector2 FreeSpot = new(0.5f, 0.5f);

    /// <summary>
    /// A control's place in this list fixes its finger number, so entries are added but never
    /// removed.
    /// </summary>
    private readonly List<string> controls = [];
    private readonly Dictionary<string, Widget> held = [];
    private Vector2? stroke;

    public override Device Device => Device.Touch;

    public override void Move(float right, float forward)
    {
        var isDriving = Officer.IsDriving;
        var turn = VehicleAccelButtonManager.Instance.TurnButtonValue;
        Hold(nameof(DriveKey.Accelerator), isDriving && forward > PedalThreshold);
        Hold(nameof(DriveKey.Break), isDriving && forward < -PedalThreshold);
        // An arrow is either down or up, so it is held only until the turn value catches up:
        // wanting 0.5, it is down at 0.3 and lifted at 0.5. The slack ignores wishes within 0.08
        // of zero.
        Hold(nameof(DriveKey.RightTurn), isDriving && right > MathF.Max(turn, SteeringSlack));
        Hold(nameof(DriveKey.LeftTurn), isDriving && right < MathF.Min(turn, -SteeringSlack));

        Vector2 walk = new(right, forward);
        var reach = (Joystick_Canvas.Instance?.MoveDistance ?? 0f) * Scene.Current.Ui.PixelsPerUnit;
        Hold("Joystick", !isDriving && walk != Vector2.Zero, walk * reach);
    }

    public override void Look(Vector2 degrees)
    {
        // A stroke over 160 pixels ends here, and this call turns nothing. The next one starts
        // again from the free spot.
        if (stroke?.Length() > LongestStrokePixels)
        {
            LiftLookFinger();
            return;
        }

        // Adding to a null stroke gives null, so the first call only sets the finger down at zero
        // and its degrees are dropped.
        stroke = stroke + degrees * PixelsPerDegree ?? Vector2.Zero;
        Input.PlaceFinger(LookFinger, Scene.Current.Host.ScreenSize * FreeSpot + stroke.Value);
    }

    public override void Fire(bool isHeld) => Hold("Fire", isHeld);

    public override void Press(HeadlessGame game, ButtonType action) => game.Tap(game.Button(action));

    public override void Rest()
    {
        // Look(Vector2.Zero) would leave a finger on the view, so this lifts it instead.
        Fire(false);
        LiftLookFinger();
        Move(0f, 0f);
    }

    private void LiftLookFinger()
    {
        Input.LiftFinger(LookFinger);
        stroke = null;
    }

    /// <summary>Keeps a finger on a control. It comes down in the middle, and slides from there.</summary>
    private void Hold(string control, bool isHeld, Vector2 slide = default)
    {
        if (!controls.Contains(control))
            controls.Add(control);

        var finger = FirstControlFinger + controls.IndexOf(control);
        if (!isHeld)
        {
            held.Remove(control);
            Input.LiftFinger(finger);
        }
        else if (held.TryGetValue(control, out var widget))
        {
            Input.PlaceFinger(finger, widget.ScreenCentre + slide);
        }
        else
        {
            // The widget is looked up only as the finger comes down, and First throws if no active
            // one has that name. The slide waits for the next call.
            held[control] = Scene.Current.Ui.Root.SceneObject.FindAllInChildren<Widget>()
                .First(found => found.SceneObject.IsActive && found.SceneObject.Name == control);
            Input.PlaceFinger(finger, held[control].ScreenCentre);
        }
    }
}
