/*
 * Assembles the vehicle shop from a showroom of models, a ShopLayout on the BikeSelect screen, a
 * BikeSelectionHandler that runs them, and the fleet page. Each step needs the one before: the
 * layout takes the showroom's camera, the handler takes the layout's parts, and the arrows and
 * fleet cards call the handler. The handler joins the scene last, once everything it refers to
 * exists.
 */
using Valdrake.Game.Player;

namespace Valdrake.Content.Screens;

public static class VehicleShopSetup
{
    /// <summary>
    /// The showroom scales its camera by this too: it stands 1.9 × 2 = 3.8 back and 0.46 × 2 = 0.92
    /// up.
    /// </summary>
    private const float Spacing = 2f;

    /// <param name="models">One to look at for each vehicle of the catalogue, in its order.</param>
    public static void Add(
        SceneObject root, GameScreens screens, IReadOnlyList<VehicleData> vehicles, IEnumerable<SceneObject> models)
    {
        var showroom = new Showroom(screens.VehicleShowroom, Spacing);
        foreach (var model in models)
            showroom.Add(model);

        var screen = screens[ScreenType.BikeSelect];
        var shop = new ShopLayout(screen, "Vehicles", ButtonType.CloseBikeSelect, showroom, vehicles.Count);
        // The initializer runs from top to bottom, and each call adds to a panel, so moving these
        // lines rearranges the screen. The price labels must stay below the PricedAction calls
        // that produce them.
        var handler = new BikeSelectionHandler
        {
            Vehicles = showroom.Models,
            Row = shop.ModelRow,
            BikeName = shop.Name,
            SpeedSlider = shop.Rating("SPEED"),
            AccelerationSlider = shop.Rating("ACCELERATION"),
            ControlSlider = shop.Rating("CONTROL"),
            StrengthSlider = shop.Rating("STRENGTH"),
            DistanceLabel = shop.Figure("MILES DRIVEN"),
            DriveButton = shop.Action(Button("Drive", ButtonType.SelectBike, Icons.Play, primary: true)),
            SelectButton = shop.Action(Button("Select", Icons.Check)),
            UnlockWithCoinsButton = shop.PricedAction("Unlock", Icons.Coin, out var price),
            UnlockWithBadgesButton = shop.PricedAction("Unlock", Icons.Badge, out var badgePrice),
            RepairWithCoinsButton = shop.PricedAction("Repair", Icons.Coin, out var repair),
            RepairWithBadgesButton = shop.PricedAction("Repair", Icons.Badge, out var badgeRepair),
            BikePriceLabel = price,
            BikePriceByBadgesLabel = badgePrice,
            RepairPriceLabel = repair,
            RepairPriceByBadgesLabel = badgeRepair,
        };
        shop.AddArrows(handler.ChangeSelection);

        var fleet = FleetList.Build(vehicles, handler, shop.Controls);
        // Comes after the handler's buttons and so stands at the end of the action column.
        shop.Action(Button("Compare All", Icons.List)).Clicked = () => fleet.Shown = true;
        // Added after the layout, so the page covers the showroom controls when it is shown.
        screen.Add(fleet);
        root.AddChild(new SceneObject("Vehicle shop", handler));
    }
}
