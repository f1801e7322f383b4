namespace Valdrake.Harness;

// Reading and working the interface as a player does: by what is on the screen, and through the real devices.
public sealed partial class HeadlessGame
{
    public const string PadName = "Xbox Wireless Controller";

    /// <summary>The text of every label that is showing, without its markup.</summary>
    public IEnumerable<string> Texts => Showing<Label>().Select(label => Markup.Strip(label.Text));

    public bool Shows(string text) => Texts.Any(shown => shown.Contains(text));

    public IEnumerable<T> Showing<T>()
        where T : Widget => Scene.Ui.Root.SceneObject.FindAllInChildren<T>().Where(IsVisible);

    /// <summary>The button within reach that has this name, or a label with this text.</summary>
    public Button Button(string text) => ButtonWhere(text, button => button.SceneObject.Name == text
        || button.SceneObject.FindAllInChildren<Label>().Any(label => Markup.Strip(label.Text).Trim() == text));

    public Button Button(ButtonType action) =>
        ButtonWhere(action.ToString(), button => button.SceneObject.Find<ButtonHandler>()?.ButtonActionType == action);

    /// <summary>The buttons that show, work and have nothing over them.</summary>
    public List<Button> ButtonsInReach() =>
        [.. Showing<Button>().Where(button => button.Interactable && IsInReach(button))];

    /// <summary>What a button says or, if it has only an icon, its name.</summary>
    public static string Caption(Button button) =>
        button.SceneObject.FindInChildren<Label>() is { } label
            ? $"{button.SceneObject.Name} '{Markup.Strip(label.Text).Trim()}'"
            : button.SceneObject.Name;

    public void Click(string text) => Click(Button(text));

    public void Click(ButtonType action) => Click(Button(action));

    public void Click(Widget widget)
    {
        Input.MoveMouseTo(widget.ScreenCentre);
        Press(Key.MouseLeft);
        RunFrames();
    }

    public void Tap(Widget widget) => Swipe(widget.ScreenCentre, Vector2.Zero);

    /// <summary>Puts a finger down, moves it by so many interface units and lifts it.</summary>
    public void Swipe(Vector2 fromPixel, Vector2 units)
    {
        Input.PlaceFinger(0, fromPixel);
        RunFrames();
        Input.PlaceFinger(0, fromPixel + (units * Scene.Ui.PixelsPerUnit));
        RunFrames();
        Input.LiftFinger(0);
        RunFrames(2);
    }

    /// <summary>Presses the button of that name or text with nothing but the one device.</summary>
    public void Use(Device device, string text) => Use(device, Button(text));

    public void Use(Device device, Button button)
    {
        if (device == Device.Pad)
            PlugInPad();

        if (device == Device.Mouse)
            Click(button);
        else if (device == Device.Touch)
            Tap(button);
        else if (device == Device.Keyboard)
            Choose(button);
        else
            Choose(button, Key.DpadDown, Key.PadBottom);
    }

    public void PlugInPad()
    {
        if (!Input.DeviceNames.Contains(PadName))
            Input.DeviceNames.Insert(0, PadName);
    }

    /// <summary>Moves one model along a shop's row.</summary>
    public void StepRight(Device device)
    {
        if (device is Device.Mouse or Device.Touch)
            Use(device, "MoveRight");
        else
            Press(device == Device.Pad ? Key.DpadRight : Key.Right);
        Run(SelectionSlider.GlideSeconds);
    }

    /// <summary>Steps the controller's highlight to a button and confirms it.</summary>
    public void Choose(Button button, Key step = Key.Down, Key confirm = Key.Enter)
    {
        const int MostSteps = 64;
        for (var steps = 0; !button.IsHighlighted; steps++)
        {
            if (steps == MostSteps)
                throw new InvalidOperationException($"The highlight never reaches {button.SceneObject.Name}.");
            Press(step);
        }

        Press(confirm);
        RunFrames();
    }

    private Button ButtonWhere(string what, Func<Button, bool> matches) =>
        Showing<Button>().LastOrDefault(button => matches(button) && IsInReach(button))
        ?? throw new InvalidOperationException($"No button '{what}' is within reach of: {string.Join(" | ", Texts)}");

    private bool IsInReach(Button button) => Scene.Ui.WidgetAt(button.ScreenCentre) == button;

    private static bool IsVisible(Widget widget) =>
        widget is { SceneObject.IsActive: true, Opacity: > 0f }
            && (widget.Parent is not { } parent || IsVisible(parent));
}
