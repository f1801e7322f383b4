namespace Valdrake.Game.Core;

/// <summary>
/// Where every input device meets the game: virtual axes, logical buttons, and touch or controller mode.
/// </summary>
public sealed partial class InputManager : Singleton<InputManager>
{
    private readonly Dictionary<string, float> ControllerInputCache = [];

    public enum InputType
    {
        Key,
        Axis,
    }

    public required IReadOnlyList<ButtonMapping> ButtonMap { get; init; }

    /// <summary>
    /// What the devices contribute to each named axis. A name that isn't here gets nothing from them.
    /// </summary>
    public required IReadOnlyDictionary<string, Func<float>> PlatformAxes { get; init; }

    public List<InputData> InputExtra { get; } = [];

    private static InputState Devices => Scene.Current.Input;

    /// <summary>Whether a key counts as held. While text is being entered, the keyboard belongs to that.</summary>
    public static bool IsHeld(Key key) => Devices.IsHeld(key) && !(key < Key.MouseLeft && Scene.Current.Host.IsTyping);

    public void SetAxis(string axisName, float value)
    {
        if (FindExtraAxis(axisName) is { } axis)
            axis.Value = value;
        else
            InputExtra.Add(new InputData(axisName, value));
    }

    /// <summary>Lets go of whatever the touch controls were holding.</summary>
    public void ReleaseTouchAxes()
    {
        SetAxis(InputNames.VerticalTouch, 0f);
        SetAxis(InputNames.HorizontalTouch, 0f);
        SetAxis(InputNames.LeanTouch, 0f);
        SetAxis(InputNames.Acceleration, 0f);
    }

    public float GetExtraAxisVal(string axisName) => FindExtraAxis(axisName)?.Value ?? 0f;

    public float GetAxis(string axisName)
    {
        float platform = PlatformAxes.TryGetValue(axisName, out var read) ? read() : 0f;
        return Math.Clamp(platform + GetExtraAxisVal(axisName), -1f, 1f);
    }

    public InputType GetButtonInputType(string buttonRef) => Column(buttonRef).Type;

    public Key[] GetButtonKeyNames(string buttonRef) => Column(buttonRef).Keys;

    public string[] GetButtonAxisNames(string buttonRef) => Column(buttonRef).Axes;

    /// <summary>The largest value among a logical button's keys or axes.</summary>
    public float GetControllerInputValue(string buttonName)
    {
        if (ControllerInputCache.TryGetValue(buttonName, out float value))
            return value;

        var (type, keys, axes) = Column(buttonName);
        int count = type == InputType.Axis ? axes.Length : keys.Length;
        for (int i = 0; i < count; i++)
        {
            float reading = type == InputType.Axis ? GetAxis(axes[i]) : IsHeld(keys[i]) ? 1f : 0f;
            value = i == 0 ? reading : Math.Max(value, reading);
        }

        return ControllerInputCache[buttonName] = value;
    }

    protected override void OnFrame()
    {
        // The help would replace a question, and with it the answer that lifts the question's pause.
        if (Devices.WentDown(Key.H) && IsHeld(Key.H) && !MessagePopupManager.Instance.IsShown)
            ShowKeyboardControlHelpPopup();

        ControllerInputCache.Clear();
        FindMainController();
        ChooseMode();
    }

    private InputData? FindExtraAxis(string axisName)
    {
        foreach (InputData axis in InputExtra)
        {
            if (axis.InputName == axisName)
                return axis;
        }

        return null;
    }

    private (InputType Type, Key[] Keys, string[] Axes) Column(string buttonRef)
    {
        for (int i = 0; i < ButtonMap.Count; i++)
        {
            if (ButtonMap[i].RefName == buttonRef)
                return ButtonMap[i].ColumnFor(IsControllerAvailable ? MainController : null);
        }

        return (InputType.Key, [], []);
    }
}
