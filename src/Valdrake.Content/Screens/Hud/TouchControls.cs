namespace Valdrake.Content.Screens;

/// <summary>The three sets of controls for driving by touch, each for either hand, and the joystick for walking.</summary>
public sealed class TouchControls
{
    public TouchControls(Hud hud)
    {
        ButtonSet = hud.BothDrivingHands(hand => Layer()).Named("Buttons");
        WheelSet = hud.BothDrivingHands(hand => Layer()).Named("Wheel").Hidden();
        TiltSet = hud.BothDrivingHands(hand => Layer()).Named("Tilt").Hidden();
        hud.Touch.Add(hud.WhileDriving(Layer(ButtonSet, WheelSet, TiltSet)));
    }

    public Widget ButtonSet { get; }

    public Widget WheelSet { get; }

    public Widget TiltSet { get; }
}
