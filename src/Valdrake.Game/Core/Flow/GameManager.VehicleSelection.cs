namespace Valdrake.Game.Core;

// The ways into and out of the vehicle selection, and what is counted there.
public sealed partial class GameManager
{
    /// <summary>The selection was opened from the game, not from the menu.</summary>
    public bool ReturnToGameFromBikeSelect { get; set; }

    public bool IsTrackingNextBikeSelectActions { get; private set; }
    public int TotalBrowsedBikes { get; set; }
    public int TotalBikePurchaseAttempts { get; set; }
    public int TotalBikesPurchased { get; set; }
}
