/*
 * Fills the HUD's weapon selection with a grid of cards, one for each of the player's weapons and
 * a last one for armour. The cards are stored in player.WeaponItemViews, and the grid is made from
 * that same list, so the list must be filled first. Prices, titles and weapon pictures are left
 * blank here, to be set through the views.
 */
using Valdrake.Game.Menus;
using Valdrake.Game.Player;

namespace Valdrake.Content.Screens;

/// <summary>Builds the overlay from which weapons and armour are bought and equipped during play.</summary>
public static class WeaponOverlaySetup
{
    private const int MostInARow = 5;
    private const float CardWidth = 256f;

    private static readonly Sprite Armour = Icons.Armour.WithSize(192f);

    public static void Add(Hud hud, PlayerManager player)
    {
        // View n belongs to weapon n. The armour card is appended after them, so its index equals
        // the number of weapons; code that walks the views by weapon must allow for the extra one.
        player.WeaponItemViews.AddRange(player.Weapons.Select(_ => Card()));
        // Armour is no weapon, so its picture is set here, and its selection outline and lock are
        // switched off.
        var armour = Card();
        (armour.Image.Sprite, armour.ImageSelected.Shown, armour.NotOwnedImage.Shown) = (Armour, false, false);
        player.WeaponItemViews.Add(armour);

        // Tab and the right stick of a pad press this button too, so closing takes the same path
        // from keyboard, pad and pointer.
        var close = hud.Shortcut(IconButton(Icons.Close, ButtonType.CloseWeaponSelection), Key.Tab, Key.PadRightStick);
        hud.WeaponSelection
            .Add(
                Backdrop(),
                Grid([.. player.WeaponItemViews.Select(card => card.Button)], MostInARow).At(Anchor.Centre, 0f, -4f),
                Header("Weapons", close),
                Counters().At(Anchor.TopRight, -Theme.Margin, -Theme.Margin - 8f))
            .With(new ScreenOptionHighlightHandler { ScreenType = ScreenType.Ingame, Colours = Theme.Highlight });
    }

    /// <summary>
    /// The two titles lie exactly on top of each other, one plain and one tinted for the selected
    /// state, so the view's user should show one at a time.
    /// </summary>
    private static WeaponItemView Card()
    {
        // A width of 256 - 72 = 184 leaves 36 on each side. The lock takes 12 to 34 from the right
        // edge, so a long name stops short of it.
        static Label Name() => Heading("", 21f).At(Anchor.Top, 0f, -10f).Sized(CardWidth - 72f, 30f);

        var card = Tile().Sized(CardWidth, 184f).Add(
            new Image().At(Anchor.Centre).Sized(1f, 1f).As(out var picture),
            Name().As(out var title),
            Name().Tinted(Palette.Lamplight).As(out var titleSelected),
            Row(Amount(Icons.Coin, out var cash, 18f), Amount(Icons.Badge, out var badges, 18f))
                .At(Anchor.Bottom, 0f, 10f),
            Icon(Icons.Lock, 22f, Theme.Muted).At(Anchor.TopRight, -12f, -12f).As(out var locked),
            Outline(Theme.Amber).As(out var selected));
        card.Color = Theme.Raised.Shade(1.2f);
        return new WeaponItemView
        {
            Button = card,
            Image = picture,
            ImageSelected = selected,
            NotOwnedImage = locked,
            Title = title,
            TitleSelected = titleSelected,
            PriceCoins = cash,
            PriceBadges = badges,
        };
    }
}
