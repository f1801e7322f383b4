/*
 * Builds the on-screen driving and walking controls once, in the constructor, and hands them to
 * the HUD. The HUD calls each builder lambda with a hand, a corner whose X is 0 or 1; the main
 * control goes there and its partner goes to the mirrored corner. The three driving sets share one
 * layer, and only the buttons start visible, so whoever changes the steering method has to show
 * one set and hide the others.
 */
using Valdrake.Game.Core;
using Valdrake.Game.Player;
using DriveKey = Valdrake.Game.Player.VehicleAccelButtonManager.Type;

namespace Valdrake.Content.Screens;

/// <summary>
/// The three sets of controls for driving by touch, each for either hand, and the joystick for walking.
/// </summary>
public sealed class TouchControls
{
    private const float Inset = 40f;

    public TouchControls(Hud hud)
    {
        ButtonSet = hud.BothDrivingHands(hand => Layer(Pedals(hand), Arrows(Other(hand)))).Named("Buttons");
        WheelSet = hud.BothDrivingHands(hand => Layer(Pedals(hand), Wheel(Other(hand)))).Named("Wheel").Hidden();
        // With no steering control to place, the two pedals are split, one to each corner.
        TiltSet = hud.BothDrivingHands(hand => Layer(InCorner(Accelerator(), hand), InCorner(Brake(), Other(hand))))
            .Named("Tilt").Hidden();
        hud.Touch.Add(hud.WhileDriving(Layer(ButtonSet, WheelSet, TiltSet)));
        // The joystick takes the opposite corner because WeaponHud puts its fire button in the
        // hand's own.
        hud.AddWalkingControls(hand => Joystick(Other(hand)));
    }

    public Widget ButtonSet { get; }

    public Widget WheelSet { get; }

    public Widget TiltSet { get; }

    /// <summary>
    /// Mirrors left and right and keeps the height: X 0 becomes 1, and X 1 becomes 0.
    /// </summary>
    private static Vector2 Other(Vector2 hand) => hand with { X = 1f - hand.X };

    /// <summary>
    /// Offsets push inward and up, so this suits bottom corners only: at X 1 the control moves 40
    /// left, at X 0 it moves 40 right, and both rise by 24.
    /// </summary>
    public static Widget InCorner(Widget control, Vector2 corner) =>
        control.At(corner, corner.X > 0f ? -Inset : Inset, Theme.Margin);

    /// <summary>
    /// The pedals differ in height, 136 and 208, so they are lined up along the bottom. The row is
    /// not mirrored, so the brake comes first for either hand.
    /// </summary>
    private static Widget Pedals(Vector2 hand) => InCorner(Row(Brake(), Accelerator()).Gathered(Anchor.Bottom), hand);

    private static Widget Arrows(Vector2 corner) => InCorner(
        Row(DriveButton(Icons.Left, 152f, 152f, DriveKey.LeftTurn),
            DriveButton(Icons.Right, 152f, 152f, DriveKey.RightTurn)),
        corner);

    private static Button Accelerator() => DriveButton(Icons.Up, 136f, 208f, DriveKey.Accelerator);

    private static Button Brake() => DriveButton(Icons.Down, 152f, 136f, DriveKey.Break);

    private static Button DriveButton(Sprite icon, float width, float height, DriveKey key) =>
        Glassy(new Button(), 28f).Sized(width, height).Named(key.ToString())
            .With(new VehicleAccelButtonHandler { ButtonType = key })
            .Add(Icon(icon, 72f));

    /// <summary>
    /// The handler sits on the outer plate but is given the inner icon as its wheel.
    /// </summary>
    private static Widget Wheel(Vector2 corner)
    {
        var rim = Icon(Icons.Wheel, 216f);
        return InCorner(Glassy(new Image(), 112f).Sized(224f, 224f).Add(rim).Named("Steering wheel"), corner)
            .With(new SteeringWheel { Wheel = rim, Speed = 0.55f, MaxAcumAngle = 110f, TotalLerpTime = 0.25f });
    }

    private static Widget Joystick(Vector2 corner)
    {
        var knob = Plate(Theme.Ink.WithAlpha(0.85f), 44f).Sized(88f, 88f);
        return InCorner(Glassy(new Image(), 108f).Sized(216f, 216f).Add(knob).Named("Joystick"), corner)
            .With(new Joystick_Canvas { JoystickSprite = knob, MoveDistance = 72f });
    }

    public static T Glassy<T>(T control, float corner)
        where T : Image
    {
        (control.Color, control.CornerRadius, control.BlocksPointer) = (Theme.Navy.WithAlpha(0.45f), corner, true);
        (control.BorderWidth, control.BorderColor) = (2.5f, Theme.Ink.WithAlpha(0.45f));
        return control;
    }
}
