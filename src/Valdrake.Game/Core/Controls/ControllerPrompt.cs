/*
 * Names the key on the label when enabled, then polls for it each frame and fires the parent
 * button's event. Accept answers to the left bumper, Decline to the right bumper or the back key.
 * While the Decline prompt is enabled it also keeps IsBackButtonBusy set.
 */
using static Valdrake.Game.Core.InputManager;

namespace Valdrake.Game.Core;

/// <summary>On the label of the radio prompt's Accept or Decline button: names its key, and answers to it.</summary>
public sealed class ControllerPrompt : Component
{
    public enum ButtonAction
    {
        AcceptMission,
        DeclineMission,
    }

    public required ButtonAction Action { get; init; }

    private ButtonHandler? ParentButtonHandler => SceneObject.FindInParents<ButtonHandler>();

    private static ButtonMapType Family => InputManager.Instance.MainFamily;

    protected override void OnEnable()
    {
        SceneObject.Get<Label>().Text = (Action, Family) switch
        {
            (ButtonAction.AcceptMission, ButtonMapType.Keyboard) => "Accept [[c]LSHIFT[/c]]",
            (ButtonAction.AcceptMission, _) => "Accept [[c]LB[/c]]",
            (_, ButtonMapType.Keyboard) => "Decline [[c]ESC[/c]]",
            (_, ButtonMapType.Default) => "Decline [[c]BACK[/c]]",
            _ => "Decline [[c]RB[/c]]",
        };
        HoldBackKey(true);
    }

    /// <summary>
    /// Releases the flag even when the prompt goes away without a key press.
    /// </summary>
    protected override void OnDisable() => HoldBackKey(false);

    protected override void OnFrame()
    {
        var input = InputManager.Instance;
        // The single | reads both inputs even when the first is already pressed.
        var isPressed = Action == ButtonAction.AcceptMission
            ? input.GetLeftBumperButton()
            : input.GetRightBumperButton() | input.GetBackscreenKey();
        if (!isPressed)
            return;

        ParentButtonHandler?.CallEvent();
        // Cleared after the event, whichever of the two prompts was answered.
        GameManager.Instance.IsBackButtonBusy = false;
    }

    private void HoldBackKey(bool isHeld)
    {
        if (Action == ButtonAction.DeclineMission)
            GameManager.Instance.IsBackButtonBusy = isHeld;
    }
}
