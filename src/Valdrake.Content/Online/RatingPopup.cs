/*
 * Builds the rating window: a row of clickable stars, a message, a submit button and a close
 * button, all controlled by one RatingManager. A click on a star passes its index to the manager,
 * which holds the lit images and the colours it needs to show the choice. The window itself goes
 * to the popup layer, and the caller must attach the returned manager to a scene object.
 */
using Valdrake.Game.Core;
using Valdrake.Game.Online.Prompts;

namespace Valdrake.Content.Online;

/// <summary>The five stars.</summary>
public static class RatingPopup
{
    /// <summary>
    /// The colours given to the manager below are a list of five, from red to green, so a change
    /// here needs the same change there.
    /// </summary>
    private const int StarCount = 5;

    private static readonly Sprite SolidStar = IconPainter.Line(
        IconPainter.Star(12, 12.8, 9.6), solids: IconPainter.Star(12, 12.8, 9.6));

    public static RatingManager Build(GameScreens screens, GameSettings settings)
    {
        var row = Row();
        var lit = new Image[StarCount];
        foreach (var index in Enumerable.Range(0, StarCount))
        {
            // The lit star is added to the tile after a dark one of the same shape and size, so
            // the dark one shows wherever the lit one is hidden.
            lit[index] = Icon(SolidStar, 72f, Theme.Amber);
            var star = Tile().Sized(104f, 104f).Named($"Star {index + 1}")
                .Add(Icon(SolidStar, 72f, Theme.Sunken), lit[index]);
            // The foreach gives each handler its own index, which counts from zero: the tile named
            // Star 3 calls Rate(2). The manager is made further down, so it is looked up at the
            // click.
            star.Clicked = () => RatingManager.Instance.Rate(index);
            row.Add(star);
        }

        var submit = Button("Submit", Icons.Check, primary: true).Sized(332f, Theme.ButtonHeight);
        var close = IconButton(Icons.Close, 52f).At(Anchor.TopRight, -16f, -16f).Named("Close");
        // The submit button sits in a holder of its own size, so its place in the dialog does not
        // rest on the button being shown.
        var popup = Dialog(
            "How would you rate us?",
            760f,
            row,
            Heading("", 26f).FillWidth().As(out var message),
            new Widget().Sized(332f, Theme.ButtonHeight).Add(submit),
            close);

        var manager = new RatingManager
        {
            container = popup,
            text = message,
            submitButton = submit,
            closeButton = close,
            stars = lit,
            colors = [Theme.Red, Color.Hex(0xFF762E), Theme.Amber, Color.Hex(0xB8D84A), Theme.Green],
            standardColor = Theme.Muted,
            StoreHost = settings.AndroidStoreHost,
        };
        screens.AddModal(popup.Named("Rating"), manager.Close);
        return manager;
    }
}
