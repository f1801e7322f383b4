/*
 * Builds the dialogs that end a job and attaches the component that runs each one to the screen's
 * own scene object. The widgets are made first and gathered through out variables, then handed to
 * SuccessScreen or FailScreen, which need them to fill in the blank texts. Neither method shows
 * the screen.
 */
using Valdrake.Game.Missions.Screens;

namespace Valdrake.Content.Jobs.Screens;

/// <summary>The two screens that a job can end on.</summary>
internal static class ResultScreens
{
    private const float Width = 760f;

    public static SuccessScreen Success(Widget screen)
    {
        var collect = Button("Collect", Icons.Check, primary: true);
        var twice = Button("Watch to double", Icons.Video);
        screen.Add(Dialog("Job complete", Width,
            Icon(Icons.Crest, 96f),
            Text("").FillWidth().As(out var info),
            Row(Offer("YOUR REWARD", collect, out var coins, out var badges),
                Offer("WITH AN ADVERT", twice, out var twiceCoins, out var twiceBadges))));
        return screen.SceneObject.Add(new SuccessScreen
        {
            Info = info,
            RewardCoins = coins,
            RewardBadges = badges,
            DoubleRewardCoins = twiceCoins,
            DoubleRewardBadges = twiceBadges,
            RewardButton = collect,
            DoubleRewardButton = twice,
        });
    }

    public static FailScreen Failure(Widget screen)
    {
        // Both buttons start hidden, so the player can't leave this screen until one of them is
        // revealed through the Retry or Continue reference passed on below.
        var retry = Button("Retry", Icons.Retry).Sized(240f, Theme.ButtonHeight).Hidden();
        var carryOn = Button("Continue", Icons.Play, primary: true).Sized(240f, Theme.ButtonHeight).Hidden();
        screen.Add(Dialog(Title(FailScreen.JobTitle, 38f).As(out var title), Width,
            Icon(Icons.Warning, 80f, Theme.Red),
            Text("", 26f).FillWidth().As(out var info),
            Row(retry, carryOn)));
        return screen.SceneObject.Add(new FailScreen { Title = title, Info = info, Retry = retry, Continue = carryOn });
    }

    /// <summary>
    /// The two amounts start blank and come back through out parameters, because each offer needs
    /// its own pair. Two offers of 332 take 664 of the dialog's 760.
    /// </summary>
    private static Widget Offer(string title, Button button, out Label coins, out Label badges) =>
        Plate(Theme.Sunken).InColumn().Spaced(Theme.Gap).Padded(20f, 20f).Sized(332f).Add(
            Caption(title),
            Row(Icon(Icons.Coin, 40f), Title("", 36f).As(out coins), new Widget().Sized(8f, 1f),
                Icon(Icons.Badge, 40f), Title("", 36f).As(out badges)).Spaced(8f),
            button.FillWidth());
}
