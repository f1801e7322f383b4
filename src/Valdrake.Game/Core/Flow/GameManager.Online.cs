/*
 * Switches the notification topic on or off, and turns newly installed referrals into cash. Both
 * work by requests that are answered through events: SetNotifcationsEnabled raises the click lock,
 * and the handlers for success and failure lower it. OnReferralUpdateComplete pays for the
 * referrals that Progress hasn't counted yet. ListenToOnlineServices has to run before an answer
 * can be handled, and StopListeningToOnlineServices undoes it handler for handler.
 */
namespace Valdrake.Game.Core;

// The notification switch and the pay for invitations.
public sealed partial class GameManager
{
    private const int ReferralUpdateSeconds = 15;

    /// <summary>
    /// In Unix seconds, and 0 until the first request, which therefore isn't held back.
    /// </summary>
    private long lastReferralUpdateTimestamp;

    public bool IsNotificationsEnabled() => FirebaseMessagingManager.IsSubscribed(FirebaseMessagingManager.MainTopic);

    public void SetNotifcationsEnabled(bool wantEnabled)
    {
        // Raised before the request, so that an answer which comes at once still finds the lock up
        // and hides it.
        ClickLockManager.Instance.ShowClickLock(wantEnabled ? "Enabling notifications.." : "Disabling notifications..");
        if (wantEnabled)
            FirebaseMessagingManager.Subscribe(FirebaseMessagingManager.MainTopic);
        else
            FirebaseMessagingManager.Unsubscribe(FirebaseMessagingManager.MainTopic);
    }

    public void RequestMenuReferralLink() => ReferralManager.Instance.RequestReferralLink("menu");

    public void UpdateReferralCounts()
    {
        // After a request at second 1000, calls up to second 1014 do nothing and one at 1015 gets
        // through.
        if (UnixNow < lastReferralUpdateTimestamp + ReferralUpdateSeconds)
            return;

        // Noted on asking, not on the answer, so a request that fails also holds back the next
        // one.
        lastReferralUpdateTimestamp = UnixNow;
        ReferralManager.Instance.RequestInstalledReferrals(ReferralManager.UpdateReference);
    }

    private static void OnReferralUpdateComplete()
    {
        // The installed count is a running total and TotalReferrals is the part already paid for:
        // 7 installed with 5 paid leaves 2 recruits. A count that is equal or lower pays nothing.
        var recruits = ReferralManager.Instance.installedReferrals - Progress.TotalReferrals;
        if (recruits <= 0)
            return;

        var cash = recruits * ReferralManager.CashPerReferral;
        // Raises the paid total to the installed count, so the same count arriving again pays
        // nothing.
        Progress.TotalReferrals += recruits;
        Popup.ShowMessage(
            "Referral Reward!",
            $"{recruits:N0} new recruits you invited have have joined the force!\n"
            + $"The chief has rewarded you with {cash:N0} bonus cash!");
        PlayerManager.Instance.AdjustPlayerCash(cash);
    }

    private static void ListenToOnlineServices()
    {
        ReferralManager.OnReferralCountUpdated += OnReferralUpdateComplete;
        FirebaseMessagingManager.OnSubscribeActionComplete += OnTopicChanged;
        FirebaseMessagingManager.OnUnsubscribeActionComplete += OnTopicChanged;
        FirebaseMessagingManager.OnSubscribeActionFailed += OnSubscribeFailed;
        FirebaseMessagingManager.OnUnsubscribeActionFailed += OnUnsubscribeFailed;
    }

    /// <summary>
    /// A handler added above but not removed here would be added a second time on the next enable,
    /// and one event would then run it twice.
    /// </summary>
    private static void StopListeningToOnlineServices()
    {
        ReferralManager.OnReferralCountUpdated -= OnReferralUpdateComplete;
        FirebaseMessagingManager.OnSubscribeActionComplete -= OnTopicChanged;
        FirebaseMessagingManager.OnUnsubscribeActionComplete -= OnTopicChanged;
        FirebaseMessagingManager.OnSubscribeActionFailed -= OnSubscribeFailed;
        FirebaseMessagingManager.OnUnsubscribeActionFailed -= OnUnsubscribeFailed;
    }

    private static void OnTopicChanged() => ClickLockManager.Instance.HideClickLock();

    private static void OnSubscribeFailed(string why) => OnTopicChangeFailed("Notifications Subscribe Failed!", why);

    private static void OnUnsubscribeFailed(string why) =>
        OnTopicChangeFailed("Notifications Unsubscribe Failed!", why);

    private static void OnTopicChangeFailed(string title, string why)
    {
        ClickLockManager.Instance.HideClickLock();
        Popup.ShowMessage(title, why);
    }
}
