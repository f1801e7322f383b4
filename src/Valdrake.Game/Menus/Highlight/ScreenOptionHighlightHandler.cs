namespace Valdrake.Game.Menus;

/// <summary>
/// Lets a controller work a screen: a highlight steps through the buttons under this object, in their order and
/// passing over those that are hidden or disabled, and confirm presses the one it is on.
/// </summary>
public sealed class ScreenOptionHighlightHandler : Component
{
    private const int None = -1;

    private bool hadTurn;

    public ScreenType ScreenType { get; init; }

    public required HighlightColours Colours { get; init; }

    public bool IsPopupMessage { get; init; }

    /// <summary>The screen uses left and right for something else, so only up and down move the highlight.</summary>
    public bool IsVerticalOnly { get; set; }

    public List<ScreenButtons> Buttons { get; } = [];

    public int SelectedID { get; private set; } = None;

    /// <summary>Whether any button has the highlight.</summary>
    public bool IsSetup => SelectedID != None;

    /// <summary>The screen's main action or, while none shows, its first button.</summary>
    private int StartingSelection =>
        Buttons.FindIndex(static option => option.IsAvailable && option.ButtonSprite.IsPrimary) is var main and not None
            ? main
            : Buttons.FindIndex(static option => option.IsAvailable);

    /// <summary>Whether the controller belongs to this screen just now.</summary>
    public bool HasTurn => !ClickLockManager.Instance.IsLocked && MessagePopupManager.Instance.IsShown == IsPopupMessage
        && (IsPopupMessage || IsOnTop);

    private bool IsOnTop => ModalPanel.Top is { } panel
        ? panel.SceneObject == SceneObject
        : ScreenManager.Instance.IsScreenTopmost(ScreenType);

    private static InputManager Input => InputManager.Instance;

    protected override void OnEnable()
    {
        hadTurn = false;
        Buttons.Clear();
        Buttons.AddRange(SceneObject.FindAllInChildren<Button>().Select(button => new ScreenButtons(button, Colours)));
    }

    protected override void OnDisable() => Select(None);

    protected override void OnFrame()
    {
        var isFirstFrameOfTurn = !hadTurn;
        hadTurn = HasTurn;
        if (IsSetup)
            Buttons[SelectedID].Paint(isHighlighted: hadTurn);
        if (!hadTurn)
            return;

        if (!Input.IsControllerActive)
        {
            Select(None);
            return;
        }

        // The push that brings the highlight up doesn't also move it.
        var isAppearing = !IsSetup;
        if (isAppearing || !Buttons[SelectedID].IsAvailable)
            Select(StartingSelection);

        var isSlider = IsSetup && Buttons[SelectedID].IsTurnSensitivity;
        if (isSlider && Input.IsMenuStepSideways)
        {
            var turn = Input.GetHorizontalTurn(InputManager.MovementType.Both);
            SensitivityBarHandler.Instance.ForceChangeProgressBar(turn);
            return;
        }

        // What was already held when the screen came up, such as the accelerator or the fire button, is no answer.
        var step = IsVerticalOnly && Input.IsMenuStepSideways ? 0 : MathF.Sign(Input.GetMenuNavigation());
        var isConfirmed = Input.GetMenuConfirm();
        if (isFirstFrameOfTurn || !IsSetup)
            return;

        if (step != 0 && !isAppearing)
            Step(step);
        else if (isConfirmed)
            Press(Buttons[SelectedID]);
    }

    private static void Press(ScreenButtons option)
    {
        // An action that waits for a press or a double click is run at once.
        if (option.ButtonEvent is { ButtonEventType: not ButtonHandler.EventType.OnClick })
            option.ButtonEvent.OnControllerSelect();
        else
            option.ButtonSprite.Click();
    }

    private void Step(int direction)
    {
        var next = SelectedID;
        do
            next = (next + direction + Buttons.Count) % Buttons.Count;
        while (!Buttons[next].IsAvailable);

        Select(next);
    }

    private void Select(int id)
    {
        if (IsSetup)
            Buttons[SelectedID].Paint(isHighlighted: false);
        SelectedID = id;
        if (id != None)
            Buttons[id].Paint(isHighlighted: true);
    }
}
