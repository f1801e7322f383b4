/*
 * Holds the widgets of one card for BikeSelectUpdater to fill; it carries no id, so its place in
 * BikeOptions decides which vehicle it shows.
 */
namespace Valdrake.Game.Player;

/// <summary>One vehicle's card in the list of the whole fleet.</summary>
public sealed class BikeSelection
{
    public required Label UnlockMethodLabel { get; init; }
    public required Label BottomLabel { get; init; }
    public required Label TopSpeedValue { get; init; }
    public required Label StrengthValue { get; init; }
    public required Label MileageValue { get; init; }
    public required Image TopSpeedInnerBar { get; init; }
    public required Image StrengthInnerBar { get; init; }
    public required Widget BackgroundCar { get; init; }
    /// <summary>
    /// Null on a card that has no locked look.
    /// </summary>
    public Widget? LockOverlay { get; init; }
}
