namespace Valdrake.Game.Core;

/// <summary>Shows, in the picture of a driving layout, the steering control that is chosen.</summary>
public sealed class DCLIconHandler : Component
{
    public required Widget Wheel { get; init; }
    public required Widget Arrows { get; init; }

    protected override void OnEnable()
    {
        Wheel.Shown = GameManager.Instance.SelectedControlMethod == GameManager.ControlMethods.Steering;
        Arrows.Shown = GameManager.Instance.SelectedControlMethod == GameManager.ControlMethods.Button;
    }
}
