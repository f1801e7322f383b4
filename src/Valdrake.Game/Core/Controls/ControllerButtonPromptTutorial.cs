/*
 * Fills in a hint when it is enabled, choosing the key name by the controller family in use. The
 * label's text must still contain the "[KEY]" marker at that moment, or nothing is replaced.
 */
using static Valdrake.Game.Core.InputManager;

namespace Valdrake.Game.Core;

/// <summary>On a hint's label: puts the name of the controller's key in place of "[KEY]".</summary>
public sealed class ControllerButtonPromptTutorial : Component
{
    public enum PromptType
    {
        GetOut,
        TurnOnHose,
        GetBackInPass,
        GetBackInFail,
    }

    public required PromptType Type { get; init; }

    protected override void OnEnable()
    {
        var (right, top) = InputManager.Instance.MainFamily switch
        {
            ButtonMapType.Xbox or ButtonMapType.Amazon => ("B", "Y"),
            ButtonMapType.Sony => ("CIRCLE", "TRIANGLE"),
            ButtonMapType.Keyboard => ("Q", "C"),
            _ => ("BTN_RIGHT or Q", "BTN_TOP or C"),
        };
        var label = SceneObject.Get<Label>();
        // Only TurnOnHose takes the right-hand name, CIRCLE on a Sony pad; the other prompts take
        // TRIANGLE.
        label.Text = label.Text.Replace("[KEY]", $"[[c]{(Type == PromptType.TurnOnHose ? right : top)}[/c]]");
    }
}
