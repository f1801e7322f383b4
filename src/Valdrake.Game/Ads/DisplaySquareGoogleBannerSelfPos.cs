namespace Valdrake.Game.Ads;

/// <summary>Asks for a square banner halfway up the screen, as far from the left as its widget is.</summary>
public sealed class DisplaySquareGoogleBannerSelfPos : Component
{
    private const float SmallScreenDp = 400f;
    private const float Clearance = 16f;

    private static readonly AdSize SmallSquare = new(200, 200);

    public bool ShowImmediately { get; init; } = true;

    /// <summary>A panel of fixed width in the middle of the screen, which steps aside where room is short.</summary>
    public Widget? Neighbour { get; init; }

    protected override void OnEnable() => StartTask(AskForBanner());

    private IEnumerable<Wait> AskForBanner()
    {
        // By then the change of screen has hidden the last banner.
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;

        var ads = AdMob_Manager.Instance;
        var screen = Scene.Current.Host.ScreenSize;
        var indent = Scalar.RoundToInt(ads.PxToDp(SceneObject.Get<Widget>().AnchoredPosition.X));
        var xPos = (int)(screen.X / UiSystem.ReferenceSize.X * indent);
        var yPos = Scalar.RoundToInt((ads.PxToDp(screen.Y) - AdSize.MediumRectangle.Height) / 2f);
        var size = ads.PxToDp(screen.Y) <= SmallScreenDp ? SmallSquare : AdSize.MediumRectangle;
        ads.LoadBannerAd(size.Width, size.Height, xPos, yPos, ShowImmediately);
        if (Neighbour is null || ads.adsDisabled)
            yield break;

        var pastMiddle = ((xPos + size.Width) / ads.PxToDp(1f)) - (screen.X / 2f);
        var overlap = (pastMiddle / Scene.Current.Ui.PixelsPerUnit) + (Neighbour.SizeDelta.X / 2f) + Clearance;
        Neighbour.AnchoredPosition = new Vector2(MathF.Max(0f, overlap), 0f);
    }
}
