/*
 * Sells body armour and carries out what the buttons of the repair and advert questions ask for.
 * OfferArmor shows a question whose yes button runs PurchaseArmor, and that works out the price
 * again and checks the cash itself. Both armour prices come from RaisedForJobsDone, so they move
 * with the job counts in Progress. Turning down a repair lifts the pause, while the advert answers
 * leave the pause alone.
 */
namespace Valdrake.Game.Core;

// Body armour, and the answers to the game's offers of repairs and adverts.
public sealed partial class GameManager
{
    private const float BaseArmorPrice = 1000f;
    private const float BaseArmorPriceBadges = 50f;

    public int GetArmorPrice() => RaisedForJobsDone(BaseArmorPrice);

    public int GetArmorPriceBadges() => RaisedForJobsDone(BaseArmorPriceBadges);

    /// <param name="currency">What the question calls cash.</param>
    public void OfferArmor(string currency)
    {
        if (FuelManager.Instance.RemainingArmor >= 1f)
        {
            MessagePopupManager.Instance.ShowMessage(
                "Full Armor!", "You already have full armor! No need to purchase any more armor right now..");
            return;
        }

        MessagePopupManager.Instance.ShowMessage(
            "Purchase Body Armor?", $"Do you want to purchase the body armor for {GetArmorPrice():N0} {currency}?",
            PurchaseArmor, null, "Purchase Armor", "Cancel");
    }

    public void PurchaseArmor()
    {
        var price = GetArmorPrice();
        // Cash equal to the price is enough. On a shortfall nothing is charged or counted.
        if (Progress.PlayerCash < price)
        {
            // A price of 1,210 with 1,000 cash asks for 210 more. The price is widened to long so
            // that one at the int.MaxValue cap, less a negative cash, doesn't overflow.
            MoreCoinsScreenManager.ShowMessage(
                "NOT ENOUGH CASH TO PURCHASE", $"BODY ARMOR (NEED {(long)price - Progress.PlayerCash:N0} MORE)");
            return;
        }

        Progress.TotalArmorPurchases++;
        PlayerManager.Instance.AdjustPlayerCash(-price);
        FuelManager.Instance.SetArmor(1f, true);
    }

    public void IngameRepairNoThanks() => SetPausedState(false);

    public void IngameRepairNoThanks_NotEnoughMoney()
    {
        FirebaseAnalyticsManager.LogEvent("not_enough_cash_prompt", "ingame_repair", "no_thanks");
        SetPausedState(false);
    }

    public void RewardAdCancelled() => MessagePopupManager.Instance.ShowMessage(
        "Reward Advert Cancelled!",
        "Sorry but you must watch the full advert to receive a reward! No cash has been rewarded..");

    public void IngameYesWatchRewardAd()
    {
        FirebaseAnalyticsManager.LogEvent("ingame_ad_prompt", "yes");
        // Without a SetButtonTweenColor instance the event is logged with an empty colour instead
        // of failing.
        FirebaseAnalyticsManager.LogEvent(
            "reward_ads_ingame", SetButtonTweenColor.Instance?.GetActiveButtonColor() ?? "", "ad_shown");
        RewardAdsManager.Instance.ShowRewardAd(RewardIds.Coins);
    }

    public void IngameNoWatchRewardAd() => FirebaseAnalyticsManager.LogEvent("ingame_ad_prompt", "no");

    /// <summary>
    /// An advert that is due but not ready is skipped, not waited for, so it takes a later call to
    /// show it.
    /// </summary>
    public void ShowInterstitialIfDue()
    {
        if (IsInterstitialDue && AdMob_Manager.Instance.intIsReady)
            AdMob_Manager.Instance.ShowInterstitialAd(useWaitScreen: true);
    }

    /// <summary>A tenth more for every job completed beyond those failed, as far as a price can go.</summary>
    private static int RaisedForJobsDone(float price)
    {
        // The rise compounds: with 3 jobs completed and 1 failed the loop runs twice, and 1000
        // becomes 1100, then 1210. With no more completed than failed, the base price stands.
        for (var job = Progress.TotalJobsFailed; job < Progress.TotalJobsCompleted && price < int.MaxValue; job++)
            price += price * 0.1f;
        // As a float int.MaxValue is 2147483648, so a price below it still fits an int, and one
        // that reaches it is capped instead of overflowing.
        return price < int.MaxValue ? Scalar.RoundToInt(price) : int.MaxValue;
    }
}
