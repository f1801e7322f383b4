/*
 * Assembles the advert system for the screens that GameScreens already holds. Add builds the AdSdk
 * with its banner stage, full-screen stage and test suite, then puts the managers on one "Adverts"
 * object that shares this sdk. After that it places smart banners on three screens and promotions
 * on two. The stages and the wait notice are hidden children of the shared overlay. PosterLayouts
 * supplies the shapes of the adverts, and AdTestPanels calls back into Promotion for its samples.
 */
using Valdrake.Game.Ads;
using Valdrake.Game.Ads.Promotion;
using Valdrake.Game.Ads.Sdk;
using Valdrake.Game.Core;
using Valdrake.Game.Menus;
using Valdrake.Services.Client;

namespace Valdrake.Content.Ads;

/// <summary>Makes the advert managers, the places where adverts show, and the room that screens leave them.</summary>
public static class AdsSetup
{
    /// <summary>
    /// The sdk comes first because the "Adverts" object takes both the sdk and its banner stage.
    /// </summary>
    public static void Add(SceneObject root, GameScreens screens, GameSettings settings, ServiceConnection services)
    {
        // The initialisers run from top to bottom, so the banner frame joins the overlay before
        // the full-screen backdrop. Their draw orders, -1 and 1, also keep them apart.
        var sdk = new AdSdk
        {
            Connection = services,
            Banners = Banners(screens),
            FullScreen = FullScreen(screens),
            TestSuite = AdTestPanels.Build(screens),
        };
        root.AddChild(new SceneObject(
            "Adverts",
            sdk.Banners,
            new AdMob_Manager
            {
                Sdk = sdk,
                platformAdData = settings.Adverts,
                preloadBannerType = AdMob_Manager.BannerSizeType.SMARTBANNER,
                interstitialWaitScreen = WaitScreen(screens),
            },
            new RewardAdsManager(),
            new RewardAdsButtonHandler(),
            new Ovrin_Manager
            {
                Connection = services,
                platform = settings.Edition == Edition.Tv ? Ovrin_Manager.Platform.TV : Ovrin_Manager.Platform.Standard,
            }));

        // Each banner is paired with its screen's content, which it receives as its container.
        // During play it sits at the top instead of the bottom.
        AddSmartBanner(screens[ScreenType.Menu], screens.Menu.Content, AdPosition.Bottom);
        AddSmartBanner(screens[ScreenType.Pause], screens.Pause.Content, AdPosition.Bottom);
        AddSmartBanner(screens[ScreenType.Ingame], screens.Hud.Content, AdPosition.Top);

        screens.Menu.Promotion.Add(MenuPromotion());
        // Offsets run from 1 to 3, while the menu's promotion keeps the default 0, so the four
        // places ask for different offsets.
        screens.Back.Promotion.Add([.. Enumerable.Range(1, 3).Select(offset => Promotion(216f, offset))]);
    }

    /// <summary>A place for one of the maker's other games.</summary>
    public static Button Promotion(float width, int offset = 0, int slot = Ovrin_Manager.SquareSlot) =>
        new Button { CornerRadius = Theme.Corner }.Named($"Promotion {offset}")
            .With(new Ovrin_HandlerCanvas { Width = width, adOffset = offset, adTypeId = slot });

    /// <summary>Puts a square banner to the left of the dialog that a screen already has.</summary>
    public static void AddSquareBanner(Widget screen) => screen.Add(
        new Widget().At(Anchor.Left, Theme.Margin).Named("Square banner").With(new DisplaySquareGoogleBannerSelfPos
        {
            Neighbour = screen.SceneObject.FindInChildren<PopIn>()!.SceneObject.Get<Widget>(),
        }));

    /// <summary>
    /// The handler gets both the picture's Ovrin_HandlerCanvas and the whole panel, so it can act
    /// on the caption along with the picture. The lookup relies on Promotion having attached that
    /// component to the same object.
    /// </summary>
    private static Widget MenuPromotion()
    {
        var picture = Promotion(200f);
        var place = Panel(Caption("MORE FROM QUORVEL", 14f), picture).Padded(10f, 10f).Spaced(8f);
        return place.With(
            new OvrinCheckingHandler { Handler = picture.SceneObject.Get<Ovrin_HandlerCanvas>(), Place = place });
    }

    /// <summary>
    /// The edge is used twice, for the widget's anchor and for the component, so the two agree. A
    /// value other than Top anchors the widget at the bottom.
    /// </summary>
    private static void AddSmartBanner(Widget screen, Widget content, AdPosition edge) => screen.Add(
        new Widget().At(edge == AdPosition.Top ? Anchor.Top : Anchor.Bottom).FillWidth().Named("Smart banner")
            .With(new DisplayGoogleSmartBannerSelfPos { AdPosition = edge, Container = content }));

    /// <summary>
    /// Strip and box are both children of one clipped frame, and the stage receives all three. The
    /// frame is a button, so the banner can be pressed, but it is not navigable, which keeps it out
    /// of menu navigation.
    /// </summary>
    private static BannerStage Banners(GameScreens screens)
    {
        var (strip, box) = (PosterLayouts.Strip(), PosterLayouts.Box());
        var frame = new Button { Color = Theme.Night, Navigable = false, ClipsChildren = true, DrawOrder = -1 };
        screens.Overlay.Add(frame.Add(strip.Ground, box.Ground).Named("Banner").Hidden());
        return new BannerStage { Frame = frame, Strip = strip, Box = box };
    }

    /// <summary>
    /// The link button is made first because the full layout uses it as the action's plate; the
    /// stage then holds that same button. The poster must also precede the backdrop, whose progress
    /// bar takes its width from the poster's ground, 1320 as Full sizes it.
    /// </summary>
    private static FullScreenStage FullScreen(GameScreens screens)
    {
        var link = new Button { DimsWhenDisabled = false }.Named("Advert link");
        var poster = PosterLayouts.Full(link);
        var close = Button("Close", Icons.Close).Named("Close advert").Sized(0f, 56f);
        var backdrop = new Image { Color = Theme.Night, BlocksPointer = true, DrawOrder = 1 }.Fill().Add(
            Column(
                Row(Text("", 24f, FontWeight.Bold).As(out var status), Spring(), close.Add(KeyHint())).FillWidth(),
                poster.Ground,
                Bar(out var progress, Theme.Amber, poster.Ground.SizeDelta.X, 8f)));
        screens.Overlay.Add(backdrop.Named("Full-screen advert").Hidden());
        // The close button already contains the key hint's label by now, so FirstLabel must find
        // the button's own label ahead of it.
        return new FullScreenStage
        {
            Root = backdrop,
            Poster = poster,
            LinkButton = link,
            CloseButton = close,
            CloseLabel = close.FirstLabel(),
            Status = status,
            Progress = progress,
        };

        // The cap's label carries both names of the key, ESC for the keyboard and B for the pad,
        // and the cap is wrapped to show for controllers only.
        Widget KeyHint()
        {
            var cap = KeyCap("ESC");
            cap.FirstLabel().With(new KeyName { Keyboard = "ESC", Pad = "B" });
            return screens.Hud.ControllerOnly(cap);
        }
    }

    /// <summary>The game runs on beneath it, so it leaves the road in view and the controls in reach.</summary>
    private static SceneObject WaitScreen(GameScreens screens)
    {
        var notice = Chip(Icon(Icons.Video, 32f, Theme.Amber), Heading("A short advert break", 26f), Spinner());
        screens.Overlay.Add(notice.Spaced(16f).Padded(28f, 18f).At(Anchor.Centre, 0f, 160f).Hidden());
        return notice.Named("Advert wait screen").SceneObject;
    }
}
