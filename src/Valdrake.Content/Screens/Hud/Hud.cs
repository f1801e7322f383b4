using Valdrake.Game.Core;
using Valdrake.Game.Menus;

namespace Valdrake.Content.Screens;

/// <summary>
/// The in-game screen's regions. Each is a row or a column that keeps to an edge and closes up around whatever is
/// hidden, so nothing that is added to one can overlap anything else.
/// </summary>
public sealed class Hud
{
    private const float Gap = 8f;

    /// <summary>The height that the touch controls take in the bottom corners.</summary>
    private const float ThumbRoom = 216f;

    public Hud(Widget screen)
    {
        const float Margin = Theme.Margin;
        ActiveWeapon = Row().Named("Active weapon");
        Buttons.Add(Button(Icons.Pause, ButtonType.PauseGame, "ESC", "SELECT"));
        Content.Add(
            Region(Anchor.TopLeft, Margin, -Theme.Gap).Add(Buttons, TopLeft),
            Region(Anchor.Top, 0f, -Theme.Gap).Add(TopCentre),
            Region(Anchor.TopRight, -Margin, -Theme.Gap).Add(Counters(), TopRight));

        screen.Add(
            Surface,
            TouchOnly(Touch),
            Content,
            Region(Anchor.BottomLeft, Margin, Margin).Add(BottomLeft, TouchOnly(new Widget().Sized(1f, ThumbRoom))),
            Region(Anchor.BottomRight, -Margin, Margin).Add(
                BottomRight,
                Row(OnFoot(Row(ActiveWeapon)), Actions).Spaced(Gap),
                TouchOnly(new Widget().Sized(1f, ThumbRoom))),
            Overlay.Add(WeaponSelection),
            Region(Anchor.Bottom, 0f, Margin).Add(BottomCentre));
    }

    /// <summary>The whole screen, under everything else: the surface that is dragged to look about.</summary>
    public Widget Surface { get; } = Layer().Named("Surface");

    /// <summary>The whole screen, shown in touch mode only. The bottom corners are kept free for it.</summary>
    public Widget Touch { get; } = Layer().Named("Touch controls");

    /// <summary>Holds the top regions, and gives way to the banner.</summary>
    public Widget Content { get; } = Layer().Named("Content");

    /// <summary>Top left: the pause button and its like.</summary>
    public Widget Buttons { get; } = Row().Spaced(Gap);

    /// <summary>Under the buttons, up to 340 wide.</summary>
    public Widget TopLeft { get; } = Stack(Anchor.Left);

    /// <summary>Up to 620 wide: the radio's prompt, the brief, the route arrow.</summary>
    public Widget TopCentre { get; } = Stack(Anchor.Centre);

    /// <summary>Under the counters, up to 340 wide: the job's timer and counts.</summary>
    public Widget TopRight { get; } = Stack(Anchor.Right);

    /// <summary>Up to 340 wide: health, armour, fuel and the vehicle's state.</summary>
    public Widget BottomLeft { get; } = Stack(Anchor.Left);

    /// <summary>Up to 620 wide: the message line and the hints, which show over the weapon overlay too.</summary>
    public Widget BottomCentre { get; } = Stack(Anchor.Centre);

    /// <summary>Up to 340 wide: the speedometer.</summary>
    public Widget BottomRight { get; } = Stack(Anchor.Right);

    /// <summary>Bottom right, on foot: holds the weapon's button, and is hidden while the overlay is open.</summary>
    public Widget ActiveWeapon { get; }

    /// <summary>Bottom right: up to five buttons, such as siren, camera and door.</summary>
    public Widget Actions { get; } = Row().Spaced(Gap);

    /// <summary>The whole screen, over the regions: the crosshair, warnings.</summary>
    public Widget Overlay { get; } = Layer().Named("Overlay");

    public Widget WeaponSelection { get; } = new Widget { DrawOrder = 1 }.Fill().Named("Weapon selection").Hidden();

    // What the game manager switches with the mode of play. An object can be in one pair of lists only.
    public List<SceneObject> VehicleModeUI { get; } = [];
    public List<SceneObject> WalkingModeUI { get; } = [];
    public List<SceneObject> ControllerInputDisableObjects { get; } = [];
    public List<SceneObject> ControllerInputEnableObjects { get; } = [];
    public List<SceneObject> RightHandedObjects { get; } = [];
    public List<SceneObject> LeftHandedObjects { get; } = [];
    public List<SceneObject> FPSRightHandedObjects { get; } = [];
    public List<SceneObject> FPSLeftHandedObjects { get; } = [];
    public List<SceneObject> DebugButtons { get; } = [];

    public T WhileDriving<T>(T widget) where T : Widget => Enlist(VehicleModeUI, widget);

    public T OnFoot<T>(T widget) where T : Widget => Enlist(WalkingModeUI, widget.Hidden());

    public T TouchOnly<T>(T widget) where T : Widget => Enlist(ControllerInputDisableObjects, widget);

    public T ControllerOnly<T>(T widget) where T : Widget => Enlist(ControllerInputEnableObjects, widget.Hidden());

    public T DebugOnly<T>(T widget) where T : Widget => Enlist(DebugButtons, widget.Hidden());

    /// <summary>
    /// A button of the HUD that, outside touch mode, shows the key or the pad button that does the same.
    /// </summary>
    public Button Button(Sprite icon, ButtonType action, string? key = null, string? padButton = null)
    {
        var button = IconButton(icon).With(
            new ButtonHandler { ButtonActionType = action, ForwardDragToPlayerDragListener = true });
        (button.Color, button.Navigable) = (Theme.Glass, false);
        return key is null ? button : button.Add(KeyHint(key, padButton));
    }

    /// <summary>
    /// A key cap on the lower edge of a button, that follows the controller in use, and is hidden in touch mode.
    /// </summary>
    public Widget KeyHint(string key, string? padButton)
    {
        var cap = KeyCap(key);
        cap.FirstLabel().With(new KeyName { Keyboard = key, Pad = padButton });
        cap.At(Anchor.BottomLeft, Theme.ButtonHeight / 2f).Pivot = Anchor.Centre;
        return ControllerOnly(cap);
    }

    /// <summary>Binds a key and a pad button to a button that the game itself reads none for, and shows them.</summary>
    public Button Shortcut(Button button, Key key, Key padButton) => button
        .With(new ButtonShortcut { Key = key, PadButton = padButton })
        .Add(KeyHint(NameOf(key), NameOf(padButton)));

    /// <summary>
    /// Adds touch controls for walking, once for each hand. The maker is given the corner to keep to: that of the
    /// main hand.
    /// </summary>
    public void AddWalkingControls(Func<Vector2, Widget> make) => Touch.Add(OnFoot(Layer(
        Enlist(FPSRightHandedObjects, Layer(make(Anchor.BottomRight))),
        Enlist(FPSLeftHandedObjects, Layer(make(Anchor.BottomLeft)).Hidden()))));

    /// <summary>The same for driving; returns what holds both.</summary>
    public Widget BothDrivingHands(Func<Vector2, Widget> make) => Layer(
        Enlist(RightHandedObjects, Layer(make(Anchor.BottomRight))),
        Enlist(LeftHandedObjects, Layer(make(Anchor.BottomLeft)).Hidden()));

    private static string NameOf(Key key) => key switch
    {
        Key.PadLeftStick => "L3",
        Key.PadRightStick => "R3",
        Key.PadLeftBumper => "LB",
        Key.PadRightBumper => "RB",
        Key.PadBottom => "A",
        Key.PadRight => "B",
        Key.PadLeft => "X",
        Key.PadTop => "Y",
        _ => key.ToString().Replace("Pad", "").ToUpperInvariant(),
    };

    private static T Enlist<T>(List<SceneObject> list, T widget)
        where T : Widget
    {
        list.Add(widget.SceneObject);
        return widget;
    }

    private static Widget Stack(Vector2 side) => Column().Gathered(side, Gap);

    private static Widget Region(Vector2 corner, float x, float y) =>
        Column().Gathered(corner, Theme.Gap).At(corner, x, y);
}
