/*
 * Fills three screens once, each with a backdrop first, so that it lies beneath, then a row of
 * cards and a header with the way back. The first screen offers the steering methods and leads to
 * the other two, which share HandChoice and differ only in words, pictures and actions. No choice
 * is stored here: each card carries a ButtonType, and the handler that Does attaches acts on it.
 */
using Valdrake.Game.Core;

namespace Valdrake.Content.Screens;

/// <summary>The three screens on which a touch player chooses how to drive and which hand does what.</summary>
public static class ControlScreens
{
    public static void Build(GameScreens screens)
    {
        // The tilt card needs both out values: Card yields its description label and As yields the
        // card itself, and both are set before the TiltChoice that takes them is created.
        screens[ScreenType.ControlSelectAdvanced].Add(
            PatternedBackdrop(),
            Column(
                Row(
                    Card("Buttons", "Steer with arrows", Icon(Icons.Arrows, 144f), ButtonType.SelectJoystickControls),
                    Card("Wheel", "Turn a steering wheel", Icon(Icons.Wheel, 144f), ButtonType.SelectSteeringControls),
                    Card("Tilt", TiltChoice.Offered, Icon(Icons.Tilt, 144f), ButtonType.SelectTiltControls, out var tilt)
                        .As(out var tiltCard).With(new TiltChoice { Card = tiltCard, Description = tilt })).Spaced(24f),
                Row(
                    Button("Driving Layout", ButtonType.ControlLayoutScreen, Icons.Car),
                    Button("On Foot Layout", ButtonType.OpenFPSControlLayout, Icons.Walk)).Spaced(24f)).Spaced(40f),
            Header("Controls", IconButton(Icons.Left, ButtonType.CloseControlSelect)));

        screens[ScreenType.ControlLayout].Add(HandChoice(
            "Driving Layout", "Pedals", SteeringIcon, Icons.Up,
            ButtonType.SetLeftHandedMode, ButtonType.SetRightHandedMode, ButtonType.CloseControlLayoutScreen));

        screens[ScreenType.FPSControlLayout].Add(HandChoice(
            "On Foot Layout", "Fire", () => Icon(Icons.Walk, 56f), Icons.Target,
            ButtonType.SetFPSLeftHandedMode, ButtonType.SetFPSRightHandedMode, ButtonType.CloseFPSControlLayout));
    }

    /// <summary>
    /// Both icons lie on the same spot, and the handler is given the two of them.
    /// </summary>
    private static Widget SteeringIcon() => new Widget().Sized(56f, 56f)
        .Add(Icon(Icons.Wheel, 56f).As(out var wheel), Icon(Icons.Arrows, 56f).As(out var arrows))
        .With(new DCLIconHandler { Wheel = wheel, Arrows = arrows });

    /// <summary>
    /// Movement is a function rather than a widget because it is called once for each of the two
    /// sketches, and each needs its own widget to place.
    /// </summary>
    private static Widget HandChoice(
        string title, string mainControl, Func<Widget> movement, Sprite action, ButtonType left, ButtonType right,
        ButtonType back)
    {
        // Draws a tiny screen with the action icon in the hand's corner and the movement icon
        // opposite. For the bottom left, the action sits 16 in from the left and the movement
        // icon, at X 1, sits 16 in from the right.
        Widget Sketch(Vector2 hand)
        {
            // Any anchor other than the bottom left is treated as the right side.
            var inward = hand == Anchor.BottomLeft ? 16f : -16f;
            var device = Plate(Theme.Night, 20f).Sized(320f, 176f).Add(
                Icon(action, 56f, Theme.Amber).At(hand, inward, 16f),
                movement().At(hand with { X = 1f - hand.X }, -inward, 16f));
            (device.BorderWidth, device.BorderColor) = (4f, Theme.Muted);
            return device;
        }

        return Layer(
            PatternedBackdrop(),
            Row(
                Card("Left-Handed", $"{mainControl} on the left", Sketch(Anchor.BottomLeft), left),
                Card("Right-Handed", $"{mainControl} on the right", Sketch(Anchor.BottomRight), right)).Spaced(24f),
            Header(title, IconButton(Icons.Left, back)));
    }

    private static Button Card(string name, string description, Widget picture, ButtonType action) =>
        Card(name, description, picture, action, out _);

    /// <summary>
    /// The empty widget keeps the content at least 240 wide, so cards with short texts don't
    /// shrink, and with the gaps of 8 on either side it leaves 32 between picture and name. The
    /// description label is handed out for callers that change it later.
    /// </summary>
    private static Button Card(string name, string description, Widget picture, ButtonType action, out Label text) =>
        Tile().InColumn().Padded(40f, 40f).Spaced(8f).Does(action).Add(
            picture,
            new Widget().Sized(240f, 16f),
            Heading(name, 32f),
            Text(description, 20f).Tinted(Theme.Muted).As(out text));
}
