/*
 * Supplies the label for the wait that RefillWait runs, which calls ShowProgress on enabling and
 * on each frame until the wait is over.
 */
namespace Valdrake.Game.Player;

/// <summary>The plain continue button, whose label counts dots until it is ready.</summary>
public sealed class RefuelingButton : RefillWait
{
    private const float SecondsPerDot = 0.2f;

    private static readonly string[] Refueling = ["Refueling   ", "Refueling.  ", "Refueling.. ", "Refueling..."];
    private static readonly string[] Reviving = ["Reviving   ", "Reviving.  ", "Reviving.. ", "Reviving..."];

    public required Color LabelWaitColor { get; init; }
    public required Color LabelReadyColor { get; init; }

    protected override void OnCreate() => SceneObject.Get<Button>().Clicked = () => RefuelButtonClick();

    protected override void ShowProgress()
    {
        string[] waiting = SelectedType == Type.Fuel ? Refueling : Reviving;
        // A dot is added every 0.2 seconds, and the remainder starts the cycle again: 0.7 seconds
        // in gives 3 dots, 0.9 gives 4 % 4 = 0.
        int dots = (int)((TotalReadyTime - RemainingReadyTime) / SecondsPerDot) % waiting.Length;
        (FuelingLabel.Text, FuelingLabel.Color) =
            IsReady ? ("Continue >", LabelReadyColor) : (waiting[dots], LabelWaitColor);
    }
}
