/*
 * Buys, repairs and browses vehicles from the main menu as a player would, by button captions, and
 * checks the selection, the balances and the saved state. Each test starts at the menu with its
 * own game. Some restart it to show that a result was stored and not just held in memory.
 */
using Valdrake.Harness;

namespace Valdrake.Tests.Game.Menus;

public sealed class VehicleShopTests : IDisposable
{
    // The fleet's last vehicle, wherever the catalogue ends.
    private const int Last = -1;

    private readonly HeadlessGame game = HeadlessGame.AtMenu();

    /// <summary>
    /// These are looked up on each use, so no reference taken before a restart is kept for the
    /// checks after it.
    /// </summary>
    private static VehicleManager Garage => VehicleManager.Instance;

    private static BikeSelectionHandler Shop => BikeSelectionHandler.Instance;

    private static AnalyticsStore Progress => SaveDataManager.Instance.PlayerAnalytics;

    private static VehicleData Second => Garage.Vehicles[1];

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Both balances start one above the price. The currency used must end at 1 and the other must
    /// be untouched, which catches a charge to the wrong one.
    /// </summary>
    [Theory]
    [InlineData(Device.Mouse, "cash")]
    [InlineData(Device.Keyboard, "badges")]
    [InlineData(Device.Pad, "cash")]
    [InlineData(Device.Touch, "badges")]
    public void A_vehicle_bought_and_chosen_with_any_device_is_still_there_next_time(Device device, string currency)
    {
        (Progress.PlayerCash, Progress.BadgesCount) = (Second.Price + 1, Second.PriceByBadges + 1);
        game.Use(device, "Vehicles");
        game.StepRight(device);
        foreach (var button in new[] { $"Unlock for {currency}", "Purchase Vehicle", "Ok", "Select" })
            game.Use(device, button);
        Assert.Equal(1, GameManager.Instance.TotalBikesPurchased);

        game.Restart();
        game.RunFrames();

        Assert.Equal((1, true), (Garage.ActiveVehicleId, Second.IsUnlocked));
        Assert.Equal(
            currency == "cash" ? (1, Second.PriceByBadges + 1) : (Second.Price + 1, 1),
            (Progress.PlayerCash, Progress.BadgesCount));
    }

    /// <summary>
    /// Covers three cases in turn: too few badges, cash that drops while the question is open, and
    /// a purchase confirmed twice.
    /// </summary>
    [Fact]
    public void A_purchase_is_refused_when_short_and_never_paid_twice_or_with_money_that_has_gone()
    {
        game.Click("Vehicles");
        game.StepRight(Device.Mouse);
        game.Click("Unlock for badges");
        Assert.True(game.Shows("NOT ENOUGH BADGES TO BUY") && game.Shows($"(NEED {Second.PriceByBadges} MORE)"));
        game.Click("Ok");

        Progress.PlayerCash = Second.Price;
        game.Click("Unlock for cash");
        // With exactly the price in hand the question is asked. One less by the time it is
        // answered must refuse the sale and take nothing.
        Progress.PlayerCash--;
        game.Click("Purchase Vehicle");
        Assert.Equal((false, Second.Price - 1), (Second.IsUnlocked, Progress.PlayerCash));

        // Of three prices in hand two must remain, so the second confirmation takes nothing.
        Progress.PlayerCash = 3 * Second.Price;
        Garage.ConfirmPurchaseVehicle();
        Garage.ConfirmPurchaseVehicle();
        Assert.Equal((true, 2 * Second.Price), (Second.IsUnlocked, Progress.PlayerCash));
    }

    [Fact]
    public void A_damaged_vehicle_is_repaired_for_the_price_on_its_card()
    {
        // An engine at 0.05 makes the card say 253, and the same sum must leave the 500 cash that
        // a new game starts with.
        SaveDataManager.Instance.PlayerVehicleData[0].VehicleDamage.Engine = 0.05f;
        game.Click("Vehicles");
        Assert.Equal("253", Shop.RepairPriceLabel.Text);

        game.Click("Repair for cash");
        Assert.True(game.Shows("for 253 cash?"));
        game.Click("Repair Vehicle");

        Assert.Equal(500 - 253, Progress.PlayerCash);
    }

    /// <summary>
    /// The flooded vehicle offers no Drive button. A repair for badges is refused for want of them,
    /// and the repair for cash brings Drive back. After a restart both the payment and the repair
    /// must still be there.
    /// </summary>
    [Fact]
    public void A_flooded_vehicle_must_be_repaired_before_it_is_driven()
    {
        VehicleStore flooded = SaveDataManager.Instance.PlayerVehicleData[0];
        (flooded.VehicleDamage.Hyrolock, flooded.IsDestroyed) = (1f, true);
        game.Click("Vehicles");
        Assert.False(game.Shows("Drive"));

        game.Click("Repair for badges");
        Assert.True(game.Shows("Not Enough Badges!"));
        foreach (var button in new[] { "Ok", "Repair for cash", "Repair Vehicle", "Drive" })
            game.Click(button);
        Assert.True(ScreenManager.Instance.IsScreenTopmost(ScreenType.Loading));

        game.Restart();
        game.RunFrames();
        Assert.Equal(500 - Garage.Vehicles[0].RepairCost, Progress.PlayerCash);
        Assert.Equal(0f, SaveDataManager.Instance.PlayerVehicleData[0].VehicleDamage.Hyrolock);
    }

    /// <summary>
    /// Turns the Last marker into a real index once the fleet is loaded, since attribute arguments
    /// must be constants.
    /// </summary>
    private static int Place(int vehicle) => vehicle == Last ? Garage.Vehicles.Count - 1 : vehicle;

    /// <summary>
    /// A drag to the left moves on and one to the right moves back. Even 10 units make one step,
    /// while 800 / 395 is just over 2 and so counts as 3, taking 4 to 1. From 1 the same drag stops
    /// at 0, and the last vehicle stays where it is.
    /// </summary>
    [Theory]
    [InlineData(0, -10, 1)]
    [InlineData(4, 800, 1)]
    [InlineData(1, 800, 0)]
    [InlineData(Last, -100, Last)]
    public void Dragging_the_carousel_steps_once_for_every_395_units_begun(int from, float drag, int to)
    {
        (from, to) = (Place(from), Place(to));
        game.Click("Vehicles");
        Shop.SetActiveSelected(from);

        game.Swipe(Shop.SelectionSlider.Views[from].Button.ScreenCentre, new Vector2(drag, 0f));
        // Lets the slide finish, because the chosen card's position is checked as well as its
        // index.
        game.Run(0.3f);

        Assert.Equal(to, Shop.ActiveSelectedID);
        Assert.Equal(game.Host.ScreenSize.X / 2f, Shop.SelectionSlider.Views[to].Button.ScreenCentre.X, 0.5f);
    }

    [Fact]
    public void Browsing_changes_nothing_and_steering_afterwards_does_not_browse()
    {
        game.Click("Vehicles");
        game.Click("MoveRight");
        game.Click("MoveRight");
        // Two clicks in a row move the selection by one only.
        Assert.Equal(1, Shop.ActiveSelectedID);

        game.Click("Back");
        game.Click("Play");
        game.PassLoadingScreen();
        // Right also moves the selection in the shop, so a press while driving would show up here
        // if the carousel still listened.
        game.Press(Key.Right);

        Assert.Equal((0, 0), (Garage.ActiveVehicleId, GameManager.Instance.TotalBrowsedBikes));
    }

    [Fact]
    public void The_fleet_list_says_what_a_vehicle_needs_and_offers_it_for_cash()
    {
        Progress.PlayerCash = Second.Price;
        game.Use(Device.Pad, "Vehicles");
        game.Use(Device.Pad, "Compare All");
        Assert.True(game.Shows($"DRIVE {Second.MilageNeededToUse:F2}MILES OR TAP TO UNLOCK!"));

        // Picking a locked vehicle by name in the list leads straight to the purchase question.
        // The cash equals the price, which is just enough.
        game.Use(Device.Pad, Second.BikeName);
        game.Use(Device.Pad, "Purchase Vehicle");

        Assert.True(Second.IsUnlocked);
    }
}
