/*
 * Lays out the title screen: a dark shade, then a Content layer with logo and choices at the left,
 * counters and offers at the top right, and a promotion corner. The constructor makes the two rows
 * of small buttons first, because Choices puts them into its column. Buttons carry a ButtonType
 * and no handler, so what a press does is decided by whoever receives that value. Promotion and
 * Extras start empty, and other code can fill them through their properties.
 */
using Valdrake.Game.Menus;

namespace Valdrake.Content.Screens;

/// <summary>
/// The first screen: the title and the main choices down the left, with the officer to the right of them.
/// </summary>
public sealed class MainMenu
{
    private const float Indent = 72f;
    private const float Width = 416f;

    public MainMenu(Widget screen)
    {
        // Both rows go into the same column and only this one starts shown. Code that switches
        // between them has to show one and hide the other.
        OptionsWithAds = SmallButtons(IconButton(Icons.Grid, ButtonType.MoreGames));
        OptionsNoAds = SmallButtons().Hidden();

        // Runs from 92% opaque to clear across its width, which keeps the choices readable while
        // the officer stays visible.
        var shade = new Image { Color = Theme.Night.WithAlpha(0.92f), FadeTo = Theme.Night.WithAlpha(0f) };
        shade.FadesSideways = true;
        screen.Add(
            shade.At(Anchor.Left).Sized(860f).FillHeight(),
            Content.Add(
                Column(Logo(), Choices()).Gathered(Anchor.Left, 48f).At(Anchor.Left, Indent, 0f),
                Column(Counters(), Offers(), Extras).Gathered(Anchor.Right)
                    .At(Anchor.TopRight, -Theme.Margin, -Theme.Margin),
                Promotion.At(Anchor.BottomRight, -Theme.Margin, Theme.Margin)));
    }

    /// <summary>What the screen shows; its bottom edge rises above the smart banner while one is shown.</summary>
    public Widget Content { get; } = Layer();

    /// <summary>The bottom right corner, up to 340 by 400, for the maker's other games.</summary>
    public Widget Promotion { get; } = Column();

    /// <summary>Under the counters and the offers.</summary>
    public Widget Extras { get; } = Column();

    public Widget OptionsWithAds { get; }

    public Widget OptionsNoAds { get; }

    private static Widget Logo() => Row(
        Icon(Icons.Crest, 124f),
        Column(Title("", 92f).With(new SetTitleText()), Row(LightBar(), Caption("CITY POLICE", 22f)))
            .Gathered(Anchor.Left, -6f));

    /// <summary>
    /// Reads OptionsWithAds and OptionsNoAds, so the constructor must have assigned both before it
    /// calls this.
    /// </summary>
    private Widget Choices()
    {
        var play = Button("Play", ButtonType.PlayGame, Icons.Play, primary: true).Sized(Width, 88f);
        play.FirstLabel().FontSize = 34f;
        return Column(
            play,
            Button("Vehicles", ButtonType.StartGameMap1, Icons.Car).Sized(Width, Theme.ButtonHeight),
            Button("Weapons", ButtonType.OpenWeaponsScreen, Icons.Pistol).Sized(Width, Theme.ButtonHeight),
            Button("Options", ButtonType.OptionsMenu, Icons.Options).Sized(Width, Theme.ButtonHeight),
            OptionsWithAds,
            OptionsNoAds);
    }

    /// <summary>
    /// Info comes first and Quit last, with the extras between them. The buttons grow to share the
    /// 416 of Width: three of them in the row with MoreGames, two in the row without.
    /// </summary>
    private static Widget SmallButtons(params Button[] extras) => Row(
    [
        IconButton(Icons.Info, ButtonType.ShowAboutDialog).Growing(),
        .. extras.Select(button => button.Growing()),
        IconButton(Icons.Power, ButtonType.BackscreenQuit).Growing(),
    ]).Sized(Width);

    private static Widget Offers()
    {
        static Button Offer(string text, ButtonType action)
        {
            // The size and sprite tags belong to the label's text, so the coin or badge is drawn
            // by the label, apart from the button's own video icon.
            var button = Button(text, action, Icons.Video).Sized(0f, 52f).Padded(18f, 0f);
            (button.Color, button.FirstLabel().FontSize) = (Theme.Glass, 20f);
            return button;
        }

        return Row(
            Offer("Free <size=28><sprite name=Coin>", ButtonType.WatchRewardAdvert),
            Offer("Free <size=28><sprite name=Badge>", ButtonType.BadgeBoost)).Spaced(8f);
    }
}
