using static Valdrake.Game.Core.InputManager;

namespace Valdrake.Game.Core;

/// <summary>Keeps its label at the name that a key has on the controller in use.</summary>
public sealed class KeyName : Component
{
    private Label label = null!;

    public required string Keyboard { get; init; }

    /// <summary>The button's name on an Xbox pad; without one, the keyboard's name stays.</summary>
    public required string? Pad { get; init; }

    protected override void OnCreate() => label = SceneObject.Get<Label>();

    protected override void OnLateFrame() => label.Text = (InputManager.Instance.MainFamily, Pad) switch
    {
        (ButtonMapType.Keyboard, _) or (_, null) => Keyboard,
        (ButtonMapType.Sony, "A") => "CROSS",
        (ButtonMapType.Sony, "B") => "CIRCLE",
        (ButtonMapType.Sony, "X") => "SQUARE",
        (ButtonMapType.Sony, "Y") => "TRIANGLE",
        _ => Pad,
    };
}
