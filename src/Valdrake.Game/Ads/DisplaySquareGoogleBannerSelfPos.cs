namespace Valdrake.Game.Ads;

/// <summary>Asks for a square banner halfway up the screen, as far from the left as its widget is.</summary>
public sealed class DisplaySquareGoogleBannerSelfPos : Component
{
    private const float SmallScreenDp = 400f;

    private static readonly AdSize SmallSquare = new(200, 200);

    public bool ShowImmediately { get; init; } = true;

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
    }
}
