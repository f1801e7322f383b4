/*
 * Puts a loaded banner on the SDK's shared BannerStage and takes it off again, acting only on the
 * banner that the stage is showing.
 */
using Valdrake.Services.Protocol;

namespace Valdrake.Game.Ads.Sdk;

/// <summary>A banner. It is hidden until it has loaded and is then shown.</summary>
public sealed class BannerView(AdSdk sdk, string unitId, AdSize size) : Advert(sdk, unitId, AdFormat.Banner)
{
    public AdSize Size => size;

    public BannerPlace Place { get; set; }

    public void Show()
    {
        if (Poster is null || IsDestroyed)
            return;

        Sdk.Banners.Show(this);
        Report(Opened);
    }

    public void Hide()
    {
        if (Sdk.Banners.Showing != this)
            return;

        Sdk.Banners.Clear();
        Report(Closed);
    }

    /// <summary>
    /// IsDestroyed is set first, so the Closed report in Hide is dropped.
    /// </summary>
    public override void Destroy()
    {
        base.Destroy();
        Hide();
    }
}
