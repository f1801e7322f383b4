/*
 * Reads and changes the cash and badge balances kept in the progress record. Each change is added
 * through Scalar.AddWithinRange and then handed to RecordBalance, which reports, saves and
 * redraws.
 */
using Valdrake.Game.Online;

namespace Valdrake.Game.Player;

public sealed partial class PlayerManager : Singleton<PlayerManager>
{
    public int PlayerCash => SaveDataManager.Instance.PlayerAnalytics.PlayerCash;

    public int GetPlayerCash() => PlayerCash;

    public int GetPlayerBadges() => SaveDataManager.Instance.PlayerAnalytics.BadgesCount;

    /// <summary>Pays or charges cash. There is no lower bound: the caller checks what can be afforded.</summary>
    public void AdjustPlayerCash(int Amount)
    {
        SaveDataManager.Instance.PlayerAnalytics.PlayerCash = Scalar.AddWithinRange(PlayerCash, Amount);
        RecordBalance("player_cash", PlayerCash);
    }

    public void AdjustPlayerBadges(int Amount)
    {
        SaveDataManager.Instance.PlayerAnalytics.BadgesCount = Scalar.AddWithinRange(GetPlayerBadges(), Amount);
        RecordBalance("player_badges", GetPlayerBadges());
    }

    /// <summary>
    /// Call it after the new balance has been stored, since the save writes the record as it
    /// stands. The balance passed in goes only to analytics.
    /// </summary>
    private static void RecordBalance(string property, int balance)
    {
        FirebaseAnalyticsManager.SetUserProperty(property, balance.ToString());
        SaveDataManager.SaveProgress();
        PlayerResourcesView.UpdateValues();
    }
}
