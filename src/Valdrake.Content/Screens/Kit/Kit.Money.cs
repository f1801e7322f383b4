using Valdrake.Game.Menus;

namespace Valdrake.Content.Screens;

public static partial class Kit
{
    /// <summary>Experience, cash and badges, which keep themselves up to date. A click explains the cash.</summary>
    public static Button Counters()
    {
        var counters = Tile().InRow().Spaced(20f).Padded(16f, 0f).Sized(0f, 48f).Does(ButtonType.AboutMoney).Add(
            Amount(Icons.Experience, out var experience),
            Amount(Icons.Coin, out var cash),
            Amount(Icons.Badge, out var badges));
        (counters.Color, counters.Navigable) = (Theme.Glass, false);
        return counters.With(new PlayerResourcesView { XpText = experience, CoinsText = cash, BadgesText = badges });
    }

    /// <summary>A price that reads well on any button.</summary>
    public static Image PriceTag(Sprite currency, out Label price) =>
        Plate(Theme.Navy, 20f).InRow().Padded(10f, 6f).Add(Amount(currency, out price, 20f));

    /// <summary>A currency's picture and a number.</summary>
    public static Widget Amount(Sprite currency, out Label number, float size = 22f) =>
        Row(Icon(currency, size * 1.25f), Text("0", size, FontWeight.Bold).As(out number)).Spaced(8f);
}
