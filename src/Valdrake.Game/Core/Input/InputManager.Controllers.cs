/*
 * Keeps track of the connected controllers and decides between touch and controller mode. Each
 * frame, OnFrame calls FindMainController, which rebuilds the list if the device names have
 * changed and picks the main controller, and then ChooseMode, which relies on that result.
 * SetControllerActiveState carries out a change of mode, with a toast and the matching interface.
 * The main controller picked here also decides which column of the button map the readings use.
 */
namespace Valdrake.Game.Core;

public sealed partial class InputManager
{
    /// <summary>
    /// The order matters, as the first family with a matching word wins. The words are lower case
    /// and matched with case, so names must be lowered first.
    /// </summary>
    private static readonly (ButtonMapType Family, string[] Words)[] Families =
    [
        (ButtonMapType.Xbox, ["xbox", "x-box", "onlive", "nvidia", "madcatz gamepad"]),
        (ButtonMapType.Sony, ["playstation", "motioninjoy"]),
        (ButtonMapType.Amazon, ["amazon"]),
        (ButtonMapType.Keyboard, [InputState.KeyboardName]),
    ];

    /// <summary>A family of controllers.</summary>
    public enum ButtonMapType
    {
        Xbox,
        Sony,
        Amazon,
        Keyboard,
        Default,
    }

    public bool IsControllerAvailable { get; private set; }

    /// <summary>The game is being played with a controller or the keyboard, rather than by touch.</summary>
    public bool IsControllerActive { get; private set; }

    /// <summary>The controller whose family decides which keys are read and named.</summary>
    public ControllerData? MainController { get; private set; }

    public ButtonMapType MainFamily => MainController?.Type ?? ButtonMapType.Keyboard;

    public List<ControllerData> ConnectedControllers { get; } = [];

    public bool HasKeyboard { get; private set; }

    public bool HasGaveControllerWarning { get; private set; }

    /// <summary>
    /// A name without any of the words, such as the empty one of a vacated slot, gets Default.
    /// </summary>
    public static ButtonMapType GetControllerType(string controllerRef) =>
        Families.FirstOrDefault(family => family.Words.Any(controllerRef.Contains), (ButtonMapType.Default, [])).Item1;

    public static bool IsControllerDS3(string controllerRef) =>
        ContainsAny(controllerRef, "playstation3", "motioninjoy", "playstation(r)3");

    /// <summary>
    /// Narrower than the Xbox family: of the nvidia names only the v01 controller counts, and the
    /// madcatz gamepad doesn't.
    /// </summary>
    public static bool AreTriggersFlipped(string controllerRef) =>
        ContainsAny(controllerRef, "nvidia controller v01", "x-box", "xbox", "onlive");

    public void ShowKeyboardControlHelpPopup()
    {
        MessagePopupManager.Instance.ShowMessage(
            "Keyboard Controller Detected",
            "[FFFF00]W[-],[FFFF00]A[-],[FFFF00]S[-],[FFFF00]D[-] or [FFFF00]arrow keys[-] to accelerate and turn\n" +
            "[FFFF00]Q[-] and [FFFF00]C[-] to toggle sirens in vehicle or toggle water on foot and toggle " +
            "enter/exit vehicle");
    }

    /// <summary>
    /// Leaves MainController null and IsControllerAvailable false; FindMainController sets both
    /// again straight afterwards. Empty names are kept, so that the list matches the device names
    /// slot by slot.
    /// </summary>
    public void RefreshControllers()
    {
        ConnectedControllers.Clear();
        MainController = null;
        IsControllerAvailable = false;
        foreach (string name in Devices.DeviceNames.Select(name => name.ToLowerInvariant()))
        {
            ConnectedControllers.Add(
                new ControllerData(GetControllerType(name), name, AreTriggersFlipped(name), IsControllerDS3(name)));
        }

        // A pad that comes or goes is no reason to explain a keyboard that was there all along.
        bool hadKeyboard = HasKeyboard;
        HasKeyboard = ConnectedControllers.Any(controller => controller.RefName.Contains(InputState.KeyboardName));
        if (!HasKeyboard || hadKeyboard)
            return;

        // Whoever has a keyboard starts with it, rather than with pedals on the screen.
        ShowKeyboardControlHelpPopup();
        // Set directly rather than through SetControllerActiveState, whose toast would name a main
        // controller that hasn't been picked yet.
        IsControllerActive = true;
        GameManager.Instance.SetControllerUIMode();
    }

    /// <summary>Whether anything moves that isn't a trigger, start or select, which some pads report at rest.</summary>
    public bool IsControllerInUse()
    {
        if (GameManager.Instance.IsAndroidTVBuild || IsHeld(ConfirmKey))
            return true;

        for (int i = 0; i < ButtonMap.Count; i++)
        {
            string name = ButtonMap[i].RefName;
            bool counts = !name.Contains("trigger") && name is not (InputNames.Select or InputNames.Start);
            // Compared with zero rather than tested for being positive, so that a stick pushed the
            // negative way counts too.
            if (counts && GetControllerInputValue(name) != 0f)
                return true;
        }

        return false;
    }

    public void SetControllerActiveState(bool isActive)
    {
        IsControllerActive = isActive;
        if (!isActive)
        {
            // Touching the screen also ends controller mode while a controller is still connected,
            // and then the toast must not speak of a disconnection.
            string reason = IsControllerAvailable ? "" : "Controller disconnected! ";
            JarLoader.DisplayToastMessage(reason + "Now using touch for game input!");
            GameManager.Instance.SetTouchUIMode();
            return;
        }

        JarLoader.DisplayToastMessage($"Now using {MainController?.RefName} for game input!");
        GameManager.Instance.SetControllerUIMode();
        // A player who is on the advanced control selection when controller mode begins is taken
        // from there to the options.
        if (!ScreenManager.Instance.IsScreenActive(ScreenType.ControlSelectAdvanced))
            return;

        GameManager.Instance.SetBackscreenState(false);
        GameManager.Instance.ResumeOrShow(ScreenType.Options);
    }

    private static bool ContainsAny(string text, params string[] words) => words.Any(text.Contains);

    private void FindMainController()
    {
        if (HaveControllersChanged())
            RefreshControllers();

        IsControllerAvailable = false;
        // Looks at the count of slots, so a slot with an empty name is enough to hold the warning
        // back.
        if (ConnectedControllers.Count == 0 && GameManager.Instance.IsAndroidTVBuild && !HasGaveControllerWarning)
            WarnOfMissingController();

        foreach (ControllerData controller in ConnectedControllers)
        {
            // The first slot with a name wins: with "", "xbox pad" and "keyboard", the main
            // controller is "xbox pad".
            if (controller.RefName.Length > 0 && !IsControllerAvailable)
                (IsControllerAvailable, MainController) = (true, controller);
        }
    }

    private bool HaveControllersChanged()
    {
        List<string> names = Devices.DeviceNames;
        bool changed = names.Count != ConnectedControllers.Count;
        // Compares slot by slot, so two devices that trade places count as a change. Testing
        // changed first keeps the index in range when the counts differ. Case is ignored because
        // the stored names are lower case.
        for (int i = 0; !changed && i < names.Count; i++)
            changed = !names[i].Equals(ConnectedControllers[i].RefName, StringComparison.InvariantCultureIgnoreCase);
        return changed;
    }

    private void WarnOfMissingController()
    {
        HasGaveControllerWarning = true;
        MessagePopupManager.Instance.ShowMessage(
            "No Input Device Connected!",
            "This is the android TV version of this game!\n" +
            "Please connect a controller or android remote to be used as an input device!");
        FirebaseAnalyticsManager.LogEvent("tv_no_input_devices", $"{Scalar.RoundToInt(Time.RealNow)}s");
    }

    private void ChooseMode()
    {
        bool isTouched = Devices.Touches.Count > 0;
        // A touch always wins. Once active, controller mode holds while the pad lies idle; after a
        // touch has ended it, lifting the finger isn't enough, and IsControllerInUse must see some
        // input first.
        bool wantsController = IsControllerAvailable && !isTouched && (IsControllerActive || IsControllerInUse());
        // Acts only on a change, or the toast and the interface switch would come every frame.
        if (wantsController != IsControllerActive)
            SetControllerActiveState(wantsController);
    }
}
