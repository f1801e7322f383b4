namespace Valdrake.Game.Menus;

/// <summary>
/// Gives a button one action from the game's table. The table's rows are in the other parts of this class.
/// </summary>
public sealed partial class ButtonHandler : Component, IPressListener
{
    private const float DoubleClickSeconds = 0.35f;

    private float lastClickTime = float.NegativeInfinity;

    /// <summary>When the action runs. A release or a hold never runs it.</summary>
    public enum EventType
    {
        OnClick = 0,
        OnPress = 1,
        OnRelease = 2,
        OnDoubleClick = 3,
        OnUpdateWhilePressed = 4,
    }

    public required ButtonType ButtonActionType { get; init; }

    public EventType ButtonEventType { get; init; }

    public bool DoHapticFeedback { get; init; } = true;

    /// <summary>A drag that begins on the button looks about, as one on the screen behind it would.</summary>
    public bool ForwardDragToPlayerDragListener { get; init; }

    public bool IsPressDown { get; private set; }

    private static GameManager Game => GameManager.Instance;

    private static AnalyticsStore Progress => SaveDataManager.Instance.PlayerAnalytics;

    private static ScreenManager Screens => ScreenManager.Instance;

    private static MessagePopupManager Popup => MessagePopupManager.Instance;

    public void CallEvent()
    {
        var isKnown = RunFlowAction() || RunVehicleAction() || RunControlAction() || RunPlayAction() || RunMenuAction();
        var offersRepair = ButtonActionType == ButtonType.PlayGame && Popup.IsShown;
        if (!isKnown)
            Log.Info("Unknown button action!");
        else if (DoHapticFeedback && !offersRepair)
            JarLoader.DoHapticFeedback(1);
    }

    public void OnControllerSelect() => CallEvent();

    void IPressListener.OnPointerDown(Pointer pointer)
    {
        IsPressDown = true;
        if (ButtonEventType == EventType.OnPress)
            CallEvent();
    }

    void IPressListener.OnPointerUp(Pointer pointer) => IsPressDown = false;

    protected override void OnCreate()
    {
        SceneObject.Find<Button>()?.Clicked = OnClick;
        if (ForwardDragToPlayerDragListener)
            SceneObject.Add(new LookDragForwarder());
    }

    protected override void OnDisable() => IsPressDown = false;

    private void OnClick()
    {
        var isSecond = Time.RealNow - lastClickTime <= DoubleClickSeconds;
        lastClickTime = isSecond ? float.NegativeInfinity : Time.RealNow;
        if (ButtonEventType == EventType.OnClick || (ButtonEventType == EventType.OnDoubleClick && isSecond))
            CallEvent();
    }

    private static void Show(ScreenType screen) => Screens.SetScreen(screen, closeOthers: true);
}
