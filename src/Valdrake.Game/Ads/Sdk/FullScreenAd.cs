using Valdrake.Services.Protocol;

namespace Valdrake.Game.Ads.Sdk;

/// <summary>An interstitial or a rewarded advert. It can be shown once.</summary>
public sealed class FullScreenAd(AdSdk sdk, string unitId, bool isRewarded)
    : Advert(sdk, unitId, isRewarded ? AdFormat.Rewarded : AdFormat.Interstitial)
{
    private bool wasShown;

    public bool IsRewarded => isRewarded;

    /// <summary>Comes before <see cref="Advert.Closed"/>, or not at all.</summary>
    public Action<Reward>? EarnedReward { get; init; }

    public Action<AdError>? FailedToShow { get; init; }

    public void Show()
    {
        if (wasShown || IsDestroyed)
            return;

        if (Poster is null || Sdk.FullScreen.Showing is not null)
        {
            var error = new AdError(Poster is null ? "The advert has not loaded." : "Another advert is showing.");
            Report(() => FailedToShow?.Invoke(error));
            return;
        }

        wasShown = true;
        Sdk.FullScreen.Show(this);
        Report(Opened);
    }
}
