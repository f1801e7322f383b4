using Valdrake.Services.Protocol;

namespace Valdrake.Game.Ads.Sdk;

/// <summary>What adverts of every format have in common. The callbacks come on the SDK's threads.</summary>
public abstract class Advert(AdSdk sdk, string unitId, AdFormat format)
{
    private volatile Poster? poster;

    public Action? Loaded { get; init; }
    public Action<AdError>? FailedToLoad { get; init; }
    public Action? Opened { get; init; }
    public Action? Closed { get; init; }

    /// <summary>The player followed the advert's link.</summary>
    public Action? LeftApplication { get; init; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Null until it has loaded.</summary>
    public Poster? Poster => poster;

    protected AdSdk Sdk => sdk;

    public void LoadAd(AdRequest request)
    {
        var order = sdk.Order(unitId, format, request);
        var load = sdk.Connection.Run(() => poster = Poster.Fetch(sdk.Connection, order));
        sdk.Connection.WhenDone(load, () => Report(load.Exception is { } failure
            ? () => FailedToLoad?.Invoke(new AdError(failure.GetBaseException().Message))
            : Loaded));
    }

    /// <summary>It shows and reports nothing more.</summary>
    public virtual void Destroy() => IsDestroyed = true;

    internal void FollowLink()
    {
        Report(LeftApplication);
        ShareManager.Instance.OpenLink(Poster!.Creative.Link);
    }

    internal void Report(Action? callback)
    {
        if (callback is not null && !IsDestroyed)
            sdk.Report(callback);
    }
}
