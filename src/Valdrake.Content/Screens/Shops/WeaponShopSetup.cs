/*
 * Builds the weapon shop screen: a showroom holding the models, a layout with the ratings, prices
 * and buttons, and a WeaponSelectionHandler that is handed those controls to drive. Add first
 * fills the showroom, then creates the layout around it, then wires the handler and hangs it under
 * the root. The armour button at the end opens its own purchase and has a separate price label.
 */
using Valdrake.Game.Player;

namespace Valdrake.Content.Screens;

public static class WeaponShopSetup
{
    private const float Spacing = 1f;

    /// <param name="models">One to look at for each weapon of the catalogue but the first, in its order.</param>
    public static void Add(SceneObject root, GameScreens screens, IEnumerable<SceneObject> models)
    {
        var showroom = new Showroom(screens.WeaponShowroom, Spacing);
        foreach (var model in models)
            showroom.Add(model);

        // Comes after the loop because the number of models is read here, so one added later would
        // not be counted.
        var shop = new ShopLayout(
            screens[ScreenType.WeaponsScreen], "Weapons", ButtonType.CloseWeaponsScreen, showroom,
            showroom.Models.Count);
        shop.Name.FontSize = 30f;
        // Initialisers run in written order, so the two PricedAction calls must stay above the
        // price labels that read their out variables.
        var handler = new WeaponSelectionHandler
        {
            Weapons = showroom.Models,
            Row = shop.ModelRow,
            WeaponName = shop.Name,
            DamageSlider = shop.Rating("DAMAGE"),
            RateOfFireSlider = shop.Rating("RATE OF FIRE"),
            AccuracySlider = shop.Rating("ACCURACY"),
            RecoilSlider = shop.Rating("RECOIL"),
            AmmoCount = shop.Figure("MAGAZINE"),
            SelectButton = shop.Action(Button("Equip", Icons.Check, primary: true)),
            UnlockWithCoinsButton = shop.PricedAction("Unlock", Icons.Coin, out var price),
            UnlockWithBadgesButton = shop.PricedAction("Unlock", Icons.Badge, out var badgePrice),
            WeaponPriceLabel = price,
            WeaponPriceByBadgesLabel = badgePrice,
        };
        shop.AddArrows(handler.ChangeSelection);

        shop.Action(Button("Armor", ButtonType.PurchaseArmor, Icons.Armour)
            .Add(Spring(), PriceTag(Icons.Coin, out var armour)));
        armour.With(new ArmorPriceLabelHandler());
        root.AddChild(new SceneObject("Weapon shop", handler));
    }
}
