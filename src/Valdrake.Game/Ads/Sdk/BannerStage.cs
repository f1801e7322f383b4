namespace Valdrake.Game.Ads.Sdk;

/// <summary>Where the banner shows. It keeps the banner's size and place true as the window changes.</summary>
public sealed class BannerStage : Component
{
    /// <summary>A banner that is at least so many times as wide as high is laid out as a strip.</summary>
    private const float StripAspect = 3f;

    /// <summary>A strip has room for its slogan and its button from this shape on.</summary>
    private const float LongStripAspect = 14f;

    /// <summary>The heights, in interface units, for which the two layouts are drawn before they are scaled.</summary>
    public const float StripHeight = 60f, BoxHeight = 250f;

    public required Button Frame { get; init; }
    public required PosterView Strip { get; init; }
    public required PosterView Box { get; init; }

    public BannerView? Showing { get; private set; }

    internal void Show(BannerView banner)
    {
        Showing = banner;
        Strip.Show(banner.Poster!);
        Box.Show(banner.Poster!);
        Frame.Clicked = banner.FollowLink;
        Frame.Shown = true;
    }

    internal void Clear() => (Showing, Frame.Shown) = (null, false);

    protected override void OnLateFrame()
    {
        if (Showing is not { Size: var size, Place: var place })
            return;

        var scene = Scene.Current;
        var pixelsPerDp = AdMob_Manager.Instance.scrDPI / AdSize.DpPerInch;
        var screen = scene.Host.ScreenSize / pixelsPerDp;
        var dp = new Vector2(
            size.Width == AdSize.FullWidth ? screen.X : size.Width,
            size == AdSize.SmartBanner ? AdSize.SmartHeight(screen.Y) : size.Height);

        var unitsPerDp = pixelsPerDp / scene.Ui.PixelsPerUnit;
        var offset = (place.Corner ?? Vector2.Zero) * unitsPerDp;
        Frame.At(AnchorOf(place.Position), offset.X, -offset.Y).SizeDelta = dp * unitsPerDp;

        var aspect = dp.X / dp.Y;
        var isStrip = aspect >= StripAspect;
        (Strip.Ground.Shown, Box.Ground.Shown) = (isStrip, !isStrip);
        Strip.Slogan.Shown = Strip.ActionPlate.Shown = aspect >= LongStripAspect;
        var (layout, height) = isStrip ? (Strip.Ground, StripHeight) : (Box.Ground, BoxHeight);
        layout.Sized(height * aspect, height).Scale = Frame.SizeDelta.Y / height;
    }

    private static Vector2 AnchorOf(AdPosition position) => position switch
    {
        AdPosition.Top => Anchor.Top,
        AdPosition.Bottom => Anchor.Bottom,
        AdPosition.TopLeft => Anchor.TopLeft,
        AdPosition.TopRight => Anchor.TopRight,
        AdPosition.BottomLeft => Anchor.BottomLeft,
        AdPosition.BottomRight => Anchor.BottomRight,
        _ => Anchor.Centre,
    };
}
