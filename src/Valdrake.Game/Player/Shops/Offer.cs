namespace Valdrake.Game.Player;

/// <summary>A vehicle or a weapon at its price in one of the two currencies.</summary>
public readonly record struct Offer(string Name, int Price, bool InBadges)
{
    public string Question => $"Do you want to purchase the {Name} for {Price:N0}?";

    public bool CanAfford => Shortfall <= 0;

    private long Shortfall =>
        (long)Price - (InBadges ? PlayerManager.Instance.GetPlayerBadges() : PlayerManager.Instance.GetPlayerCash());

    /// <summary>Tells a player who can't pay how much is missing.</summary>
    public bool CanAffordOrExplain()
    {
        if (!CanAfford)
        {
            MoreCoinsScreenManager.ShowMessage(
                InBadges ? "NOT ENOUGH BADGES TO BUY" : "NOT ENOUGH CASH TO BUY",
                $"{Name.ToUpperInvariant()} \n(NEED {Shortfall:N0} MORE)");
        }

        return CanAfford;
    }

    public void Pay()
    {
        if (!InBadges)
        {
            PlayerManager.Instance.AdjustPlayerCash(-Price);
            return;
        }

        SaveDataManager.Instance.PlayerAnalytics.BadgesCount -= Price;
        SaveDataManager.SaveProgress();
        PlayerResourcesView.UpdateValues();
    }
}
