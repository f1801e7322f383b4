namespace Valdrake.Game.Player;

/// <summary>A continue button beside one that skips the wait and doubles the refill, for a rewarded advert.</summary>
public sealed class RefuelingButtonCanvas : RefillWait
{
    public required Button StandardButton { get; init; }
    public required Button DoubleButton { get; init; }

    protected override void OnCreate()
    {
        StandardButton.Clicked = () => RefuelButtonClick();
    }

    protected override void ShowProgress()
    {
        // A highlight that could only rest on the advert would have an impatient press of confirm play it.
        StandardButton.Interactable = DoubleButton.Navigable = IsReady;
        FuelingLabel.Text = IsReady ? "CONTINUE" : SelectedType == Type.Fuel ? "REFUELING..." : "REVIVING...";
    }
}
