/*
 * Handles popup answers, information texts, adverts, sharing, ratings and the debug rows for cash
 * and saved data. RunMenuAction is the last group that CallEvent tries, so a false from here makes
 * it log the action as unknown and skip the haptic feedback. Both reward adverts go through
 * OfferRewardAd, which checks the day's count and then whether an advert is ready.
 */
namespace Valdrake.Game.Menus;

// The rows for popups, information, adverts and the online services.
public sealed partial class ButtonHandler
{
    /// <summary>
    /// Compared with a separate count for each currency, so five adverts for cash still leave five
    /// for badges.
    /// </summary>
    private const int MostRewardAdsADay = 5;

    private bool RunMenuAction()
    {
        switch (ButtonActionType)
        {
            case ButtonType.PopupMessageYesButton:
                Popup.OnYesClick();
                break;
            case ButtonType.PopupMessageNoButton:
                Popup.OnNoClick();
                break;
            case ButtonType.MoreGames:
                Game.OpenMoreGamesLink();
                break;
            case ButtonType.ShowAboutDialog:
                Popup.ShowMessage("About", Game.Credits);
                break;
            case ButtonType.DebugGetMoreMoney:
                Popup.ShowMessage(
                    "Debug Get More Money", "You just pressed the debug get more cash button and got +10,000 money!");
                // The amount is also written out in the message above, so the two must be changed
                // together.
                PlayerManager.Instance.AdjustPlayerCash(10_000);
                break;
            case ButtonType.DebugNukeData:
                SaveDataManager.Instance.DeleteSaveData();
                ForceException.Instance.ClearDataAndQuit();
                break;
            case ButtonType.BackscreenRate:
                RatingManager.Instance.OpenRateLink();
                break;
            case ButtonType.ShareButton:
                Game.RequestMenuReferralLink();
                break;
            case ButtonType.RefreshReferrals:
                Game.UpdateReferralCounts();
                break;
            case ButtonType.AdPersonalisationContinuePersonalised:
                PersonalisationManager.Instance.Continue();
                break;
            case ButtonType.AdPersonalisationTogglePersonalisation:
                PersonalisationManager.Instance.OnPreferenceToggled();
                break;
            case ButtonType.AdPersonalisationTogglePreferences:
                PersonalisationManager.Instance.OnManagePreferencesClicked();
                break;
            case ButtonType.WatchRewardAdvert:
                // The three arguments belong together: the reward asked for, the count that limits
                // it, and the word that the limit message uses for it.
                OfferRewardAd(RewardIds.Coins, Progress.CashRewardAdsWatchedToday, "cash");
                break;
            case ButtonType.BadgeBoost:
                OfferRewardAd(RewardIds.Badges, Progress.BadgeRewardAdsWatchedToday, "badges");
                break;
            case ButtonType.OpenMediationTestSuite:
                AdMob_Manager.Instance.ShowMediationTestSuite();
                break;
            case ButtonType.AboutMoney:
                Popup.ShowMessage(
                    "About Cash",
                    "Cash is earned from completing police jobs! Accept the jobs at the top of your screen when they "
                    + "appear and follow the instructions!",
                    confirmString: "Close");
                break;
            case ButtonType.AboutStatusWarnings:
                Popup.ShowMessage(
                    "About Status Warnings",
                    "These are your vehicle status warnings. Showing engine overheating, low fuel, traction control "
                    + "and engine warnings!");
                break;
            case ButtonType.AboutJobs:
                Popup.ShowMessage(
                    "About Jobs",
                    "While playing you'll be prompted with jobs vis the police radio. Accept the job and follow the "
                    + "instructions! You'll receive cash if you complete the job successfully!");
                break;
            // These types do nothing here, yet are still known actions: the true result keeps
            // CallEvent from logging them as unknown, and the haptic feedback still plays where
            // the button has it on.
            case ButtonType.ToggleHose or ButtonType.ClosePolicyReader or ButtonType.OpenPolicyReaderURL:
                break;
            default:
                return false;
        }

        return true;
    }

    /// <summary>
    /// Ends in one of three ways, each logged under the same event name with its own value. No
    /// reward is paid here and the count is not changed; the method only reads the number it is
    /// given and passes the reward's id on.
    /// </summary>
    private static void OfferRewardAd(string rewardId, int watchedToday, string currency)
    {
        // The limit is tested before readiness, so a player who has reached it is told so even
        // when no advert is loaded. With 4 watched a fifth can still be shown; with 5 the message
        // appears.
        if (watchedToday >= MostRewardAdsADay)
        {
            FirebaseAnalyticsManager.LogEvent("reward_ads", "max_ads_watched");
            Popup.ShowMessage(
                "Daily Reward Ad Limit Reached!",
                $"Sorry but you've watched too many reward ads today for {currency}! Come back tomorrow for more "
                + "rewards!");
        }
        else if (AdMob_Manager.Instance.rewardIsReady)
        {
            // Logged before the advert is requested, so this counts attempts to show one, not
            // adverts watched to the end.
            FirebaseAnalyticsManager.LogEvent("reward_ads", "ad_shown");
            RewardAdsManager.Instance.ShowRewardAd(rewardId);
        }
        else
        {
            FirebaseAnalyticsManager.LogEvent("reward_ads", "ad_not_available");
            RewardAdsManager.ShowUnavailable();
        }
    }
}
