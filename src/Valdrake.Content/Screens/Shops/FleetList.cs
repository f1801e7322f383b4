/*
 * Builds a hidden page that covers the showroom with a grid of vehicle cards. For each vehicle,
 * Card makes the button and a BikeSelection holding the parts that change, and a BikeSelectUpdater
 * on the page receives those in catalogue order. Clicking a card closes the page and drives that
 * vehicle through the shop's own handler; the back button only closes the page. The caller adds
 * the page to a screen and shows it.
 */
using Valdrake.Game.Player;

namespace Valdrake.Content.Screens;

/// <summary>Builds the vehicle shop's second page: a card for every vehicle.</summary>
public static class FleetList
{
    private const float CardWidth = 264f;
    private const int MostInARow = 5;

    public static Widget Build(IReadOnlyList<VehicleData> vehicles, BikeSelectionHandler shop, Widget showroomControls)
    {
        var page = Layer().Named("Fleet").Hidden();
        List<BikeSelection> options = [];
        List<Widget> cards = [];
        // The id is the position in the list, from 0, and goes to the shop as the selection. The
        // list must therefore be in the same order as the shop's models.
        foreach (var (id, vehicle) in vehicles.Index())
        {
            var card = Card(vehicle, out var option);
            // The order matters: the selection has to be made before the click, because
            // DriveButton acts for the shop as a whole and is told no vehicle. Going through that
            // button keeps one path for driving, whether from here or from the showroom.
            card.Clicked = () =>
            {
                page.Shown = false;
                shop.SetActiveSelected(id);
                shop.DriveButton.Click();
            };
            // Added in step with the card, so option n describes vehicle n.
            options.Add(option);
            cards.Add(card);
        }

        var back = IconButton(Icons.Left).Named("Back to the showroom");
        back.Clicked = () => page.Shown = false;
        return page
            .Add(
                PatternedBackdrop(),
                Grid(cards, MostInARow).At(Anchor.Centre, 0f, -44f),
                Header("The Fleet", back),
                Text("").Aligned(TextAlign.Right).At(Anchor.TopRight, -Theme.Margin, -Theme.Margin).As(out var miles))
            .With(new BikeSelectUpdater
            {
                MilesDrivenLabel = miles,
                BikeOptions = options,
                Covered = showroomControls,
            });
    }

    /// <summary>
    /// Builds both states of the card in the same space: the car in full colour, and a darkened
    /// copy with a lock and a line for the unlock method. Neither is hidden here; the BikeSelection
    /// hands out both layers so that its user can choose.
    /// </summary>
    private static Button Card(VehicleData vehicle, out BikeSelection option)
    {
        static Widget Figure(string name, out Label value) =>
            Row(Caption(name, 13f), Spring(), Heading("", 17f).As(out value)).FillWidth();

        static Image Picture(VehicleData vehicle, Color tint) =>
            new Image { Sprite = vehicle.Image, Color = tint }.At(Anchor.Top).Sized(200f, 112f);

        // Contents are 264 - 32 = 232 wide, the card less its padding of 16 on both sides. The
        // bars and the heading use the same sum, so a change of padding must be made in each.
        var card = Tile().InColumn().Spaced(5f).Padded(16f, 12f).Sized(CardWidth).Named(vehicle.BikeName).Add(
            Heading(vehicle.BikeName, 20f).Sized(CardWidth - 32f, 28f),
            new Widget().Sized(0f, 156f).FillWidth().Add(
                Layer(
                    Picture(vehicle, Color.White),
                    Heading("", 16f).Tinted(Theme.Green).At(Anchor.Bottom, 0f, 14f).As(out var bottom)).As(out var car),
                Layer(
                    Picture(vehicle, Theme.Muted.Shade(0.45f)),
                    Icon(Icons.Lock, 40f).At(Anchor.Top, 0f, -36f),
                    Text("", 15f).At(Anchor.Bottom).Sized(CardWidth - 32f, 44f).As(out var method)).As(out var locked)),
            Figure("TOP SPEED", out var speed),
            Bar(out var speedBar, Theme.Blue, CardWidth - 32f, 6f),
            Figure("STRENGTH", out var strength),
            Bar(out var strengthBar, Theme.Blue, CardWidth - 32f, 6f),
            Figure("MILEAGE", out var mileage));

        // Holds references to the widgets above and no vehicle data. The figures start empty and
        // the bars are set through these fields.
        option = new BikeSelection
        {
            UnlockMethodLabel = method,
            BottomLabel = bottom,
            LockOverlay = locked,
            BackgroundCar = car,
            TopSpeedValue = speed,
            StrengthValue = strength,
            MileageValue = mileage,
            TopSpeedInnerBar = speedBar,
            StrengthInnerBar = strengthBar,
        };
        return card;
    }
}
