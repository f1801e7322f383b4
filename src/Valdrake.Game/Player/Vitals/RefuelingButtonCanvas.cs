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
        StandardButton.Interactable = IsReady;
        FuelingLabel.Text = IsReady ? "CONTINUE" : SelectedType == Type.Fuel ? "REFUELING..." : "REVIVING...";
    }
}
