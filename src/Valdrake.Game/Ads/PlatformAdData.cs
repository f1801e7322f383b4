namespace Valdrake.Game.Ads;

/// <summary>What the advertising SDK knows the game and its advert units by.</summary>
public sealed record PlatformAdData
{
    public string appId { get; init; } = "valdrake";
    public string interstitialId { get; init; } = "valdrake/interstitial";
    public string bannerId { get; init; } = "valdrake/banner";
    public string rewardId { get; init; } = "valdrake/reward";
    public string mediationMoPubAdUnitId { get; init; } = "valdrake/high-street";
    public bool tagForChildDirectedTreatment { get; init; }
    public string[] testDeviceIds { get; init; } = [];
}
