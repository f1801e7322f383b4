/*
 * Builds the calendar screen and the claim screen, then the DailyRewardManager that ties them
 * together. Rewards become cells in list order, and the manager receives both lists, so position
 * is what links a reward to its cell. The collect button starts the current day's claim through
 * the manager, and the claim screen's own buttons go straight to the DailyRewardCollectScreen.
 */
using Valdrake.Game.Core;
using Valdrake.Game.Menus;

namespace Valdrake.Content.Screens;

/// <summary>Builds the calendar and the screen on which a day is claimed.</summary>
public static class DailyRewardsSetup
{
    /// <summary>
    /// Also the number of columns in the grid. The table's 28 days make four rows, 7 × 184 + 6 × 12
    /// = 1360 wide and 4 × 156 + 3 × 12 = 660 high.
    /// </summary>
    private const int DaysInAWeek = 7;
    private const float CellWidth = 184f;

    public static void Add(SceneObject root, GameScreens screens, IReadOnlyList<DailyReward> rewards)
    {
        // This form of Select passes the position as well, so Cell gets a zero-based index and
        // names the first tile Day 1.
        DailyRewardItem[] cells = [.. rewards.Select(Cell)];
        var collect = Button("Collect", Icons.Check, primary: true).Sized(256f, Theme.ButtonHeight);
        var close = IconButton(Icons.Close).Named("Close calendar");
        screens[ScreenType.DailyRewardsScreen].Add(
            PatternedBackdrop(),
            Grid([.. cells.Select(cell => cell.Button)], DaysInAWeek, gap: 12f).At(Anchor.Centre, 0f, -44f),
            Row(Counters(), collect).Spaced(24f).At(Anchor.TopRight, -Theme.Margin, -Theme.Margin),
            Header("Daily Rewards", close));

        var manager = new DailyRewardManager
        {
            Rewards = rewards,
            RewardItems = cells,
            CollectScreen = CollectScreen(screens[ScreenType.DailyRewardCollect]),
            ContinueButton = collect,
        };
        // Set only now because the manager needs the button before the button can call the
        // manager.
        collect.Clicked = manager.CollectCurrent;
        close.Clicked = manager.CloseRewardsScreen;
        root.AddChild(new SceneObject("Daily rewards", manager));
    }

    /// <summary>
    /// Makes the tile for one day and gathers the parts that change into a DailyRewardItem. The
    /// texts and the picture start empty.
    /// </summary>
    private static DailyRewardItem Cell(DailyReward reward, int index)
    {
        // Order matters: the dark plate with the tick comes after the caption, picture and value
        // so that it covers them, and the outline comes last to stay visible above it.
        var cell = Tile().Sized(CellWidth, 156f).Named($"Day {index + 1}").Add(
            Caption("", 15f).At(Anchor.Top, 0f, -10f).As(out var day),
            new Image().At(Anchor.Centre, 0f, 2f).Sized(1f, 1f).As(out var picture),
            Heading("", 20f).At(Anchor.Bottom, 0f, 8f).Sized(CellWidth - 16f, 28f).As(out var value),
            Plate(Theme.Night.WithAlpha(0.7f)).Fill().Add(Icon(Icons.Check, 64f, Theme.Green)).As(out var collected),
            Outline(Theme.Amber).As(out var today));

        // A day that cannot be clicked should still be readable; the tick plate and the outline
        // tell the days apart instead.
        cell.DimsWhenDisabled = false;
        // In the reward table these types fall on days 7, 14, 21 and 28, so the purple marks the
        // end of each week.
        if (reward.Type is DailyRewardType.Car or DailyRewardType.Weapon)
            cell.Color = Theme.Purple.Shade(0.62f);

        return new DailyRewardItem
        {
            Button = cell,
            CollectedImage = collected,
            CurrentDayImage = today,
            Image = picture,
            DayText = day,
            Value = value,
        };
    }

    /// <summary>
    /// Fills the claim screen and returns its controller, which holds the day, the value and the
    /// picture so that one dialog can serve any reward.
    /// </summary>
    private static DailyRewardCollectScreen CollectScreen(Widget screen)
    {
        screen.Add(Dialog(
            Title("").As(out var day),
            640f,
            new Image().As(out var picture),
            Heading("", 34f).FillWidth().As(out var value),
            Row(
                Button("Claim", Icons.Check, primary: true).Growing().As(out var claim),
                Button("Claim x2", Icons.Video).Growing().As(out var claimDouble)).FillWidth(),
            IconButton(Icons.Close, 52f).At(Anchor.TopRight, -16f, -16f).Named("Not now").As(out var close)));

        var collectScreen = new DailyRewardCollectScreen { Day = day, Value = value, RewardImage = picture };
        claim.Clicked = collectScreen.Claim;
        claimDouble.Clicked = collectScreen.Claim2X;
        // Only hides the screen and calls neither claim method, so leaving this way claims
        // nothing.
        close.Clicked = () => ScreenManager.Instance.HideScreen(ScreenType.DailyRewardCollect);
        return collectScreen;
    }
}
