namespace Valdrake.Game.Player;

/// <summary>A continue button beside one that skips the wait and doubles the refill, for a rewarded advert.</summary>
public sealed class RefuelingButtonCanvas : RefillWait
{
    public required Button StandardButton { get; init; }
    public required Button DoubleButton { get; init; }

    public void DoubleRefuel()
    {
        RewardAdsManager.OnRewarded += OnDoubled;
        RewardAdsManager.Instance.ShowRewardAd(
            SelectedType == Type.Fuel ? RewardIds.DoubleFuel : RewardIds.DoubleHealth);
    }

    protected override void OnCreate()
    {
        StandardButton.Clicked = () => RefuelButtonClick();
        DoubleButton.Clicked = DoubleRefuel;
    }

    protected override void ShowProgress()
    {
        // A highlight that could only rest on the advert would have an impatient press of confirm play it.
        StandardButton.Interactable = DoubleButton.Navigable = IsReady;
        FuelingLabel.Text = IsReady ? "CONTINUE" : SelectedType == Type.Fuel ? "REFUELING..." : "REVIVING...";
    }

    private void OnDoubled(Reward reward)
    {
        RemainingReadyTime = 0f;
        RefuelButtonClick(loadAd: false);
        if (SelectedType == Type.Fuel)
            FuelManager.Instance.SetDoubleFuel();
        else
            FuelManager.Instance.SetDoubleHealth();

        IngameMessageManager.Instance.ShowMessage(
            $"Congratulations! \n You got double {SelectedType}", 1.5f, 0.5f, true, true);
    }
}
