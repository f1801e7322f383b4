namespace Valdrake.Game.Core;

// Into a level and out of it again.
public sealed partial class GameManager
{
    public enum CleanupReason
    {
        QuitToMenu,
        FlipVehicle,
        QuitToVehicleSelect,
    }

    public required SceneObject LoadingObject { get; init; }
    public required SceneObject LoadingContinueButton { get; init; }
    public required Label LoadingText { get; init; }

    /// <summary>The officer who stands beside the menu.</summary>
    public SceneObject? MenuModel { get; set; }

    /// <summary>One for each map.</summary>
    public List<SpawnPoints> SpawnPositions { get; } = [];

    public bool AskControlSelectionFirstLaunch { get; init; }
    public bool AlwaysAskControlSelection { get; init; }
    public float MaxInterstitialWaitTime { get; init; } = 3f;

    /// <summary>An interstitial should show at the next level entry.</summary>
    public bool InterstitialWanted { get; set; }

    public bool RespawnHospitalNextPlay { get; set; }
    public bool ContinueFromLoading { get; set; }
    public bool HasEnteredLevelFirstTime { get; private set; }
}
