namespace Valdrake.Game.Menus;

/// <summary>
/// The calendar of daily rewards. Today's and any earlier ones can be claimed, once each. It starts again when it has
/// run out, or when two days have passed without a claim.
/// </summary>
public sealed class DailyRewardManager : Singleton<DailyRewardManager>
{
    private const int CycleDays = 28;
    private const float CheckDelaySeconds = 0.5f;
    private const int AmmoReloads = 5;

    /// <summary>Today's place in the table.</summary>
    private int deltaDays;

    public required IReadOnlyList<DailyReward> Rewards { get; init; }
    public required IReadOnlyList<DailyRewardItem> RewardItems { get; init; }
    public required DailyRewardCollectScreen CollectScreen { get; init; }
    public required Button ContinueButton { get; init; }

    private static AnalyticsStore Progress => SaveDataManager.Instance.PlayerAnalytics;

    private static int LastCollectedDay =>
        Math.Clamp(Progress.CollectedDailyRewardsDays.DefaultIfEmpty().Max(), 0, CycleDays - 1);

    /// <summary>Looks shortly whether there is something to claim, and if so opens the calendar.</summary>
    public void Initialize()
    {
        StopAllTasks();
        After(Wait.Seconds(CheckDelaySeconds), Check);
    }

    public bool HasNotCollectedReward() => Rewards.Take(deltaDays + 1).Any(reward => !reward.Collected);

    public void OnClickItem(int index)
    {
        if (!CanClaim(index))
            return;

        CollectScreen.Initialize(Rewards[index], () => CollectReward(index, false), () => CollectDoubleReward(index));
        ScreenManager.Instance.SetScreen(ScreenType.DailyRewardCollect, closeOthers: false);
    }

    public void CollectCurrent() => OnClickItem(deltaDays);

    public void CollectDoubleReward(int index) => CollectReward(index, doubleCollect: true);

    public void CollectReward(int index, bool doubleCollect)
    {
        if (!CanClaim(index))
            return;

        Progress.CollectedDailyRewardsDays.Add(index);
        ShowCalendar();
        Grant(Rewards[index], doubleCollect ? 2 : 1);
        Progress.DailyRewardsLastDateTime = Time.LocalNow.ToString();
        SaveDataManager.SaveProgress();
        ScreenManager.Instance.SetScreen(ScreenType.Menu, closeOthers: true);
    }

    /// <summary>Back to the menu, without the check that would open the calendar again.</summary>
    public void CloseRewardsScreen()
    {
        ScreenManager.Instance.SetScreen(ScreenType.Menu, closeOthers: true);
        StopAllTasks();
    }

    private bool CanClaim(int index) => index <= deltaDays && index < Rewards.Count && !Rewards[index].Collected;

    private void Check()
    {
        var start = ReadStartDate();
        var hasMissedADay = DateTime.TryParse(Progress.DailyRewardsLastDateTime, out var last) && DaysSince(last) > 1;
        if (start == default || hasMissedADay || DaysSince(start) >= CycleDays)
            start = ResetDateTime();

        // With the clock set back, the calendar waits at the last day that was claimed.
        deltaDays = Math.Max(DaysSince(start), LastCollectedDay);
        ShowCalendar();

        // A player who has moved on from the menu in the meantime isn't fetched back.
        if (HasNotCollectedReward() && ScreenManager.Instance.IsScreenTopmost(ScreenType.Menu))
            ScreenManager.Instance.SetScreen(ScreenType.DailyRewardsScreen, closeOthers: true);
    }

    private static DateTime ReadStartDate()
    {
        var stored = Progress.DailyRewardsStartDateTime;
        if (DateTime.TryParse(stored, out var start) || string.IsNullOrEmpty(stored))
            return start;

        // Written in another region's form, say. Today is taken for the last day claimed, so none is paid again.
        return StoreStartDate(Time.LocalNow.AddDays(-LastCollectedDay));
    }

    private static DateTime ResetDateTime()
    {
        Progress.CollectedDailyRewardsDays.Clear();
        return StoreStartDate(Time.LocalNow);
    }

    private static DateTime StoreStartDate(DateTime start)
    {
        Progress.DailyRewardsStartDateTime = start.ToString();
        SaveDataManager.SaveProgress();
        return start;
    }

    private static int DaysSince(DateTime then) => (Time.LocalNow - then).Days;

    private void ShowCalendar()
    {
        foreach (var (index, reward) in Rewards.Index())
        {
            reward.Day = index + 1;
            reward.Collected = Progress.CollectedDailyRewardsDays.Contains(index);
            reward.CurrentDay = index == deltaDays;
            RewardItems[index].SetupByReward(reward, hasCome: index <= deltaDays);
            RewardItems[index].SetClickListener(() => OnClickItem(index));
        }

        ContinueButton.Shown = CanClaim(deltaDays);
    }

    private static void Grant(DailyReward reward, int times)
    {
        switch (reward.Type)
        {
            case DailyRewardType.Coin:
                PlayerManager.Instance.AdjustPlayerCash(reward.Value * times);
                break;
            case DailyRewardType.Badge:
                Progress.BadgesCount = Scalar.AddWithinRange(Progress.BadgesCount, reward.Value * times);
                PlayerResourcesView.UpdateValues();
                break;
            case DailyRewardType.Car:
                VehicleManager.Instance.FreeUnlockVehicle(reward.Value);
                break;
            case DailyRewardType.Weapon:
                PlayerManager.Instance.FreeUnlockWeapon(reward.Weapon.RefId);
                break;
            case DailyRewardType.Armor:
                Progress.TotalArmorPurchases += times;
                FuelManager.Instance.SetArmor(times, true);
                break;
            case DailyRewardType.Ammo:
                PlayerManager.Instance.AddMoreReloadsForGun(reward.Weapon.RefId, AmmoReloads * times);
                break;
            case DailyRewardType.DoubleXP:
                Progress.DoubleXPDateTime = Time.LocalNow.AddHours(reward.Value * times).ToString();
                break;
        }
    }
}
