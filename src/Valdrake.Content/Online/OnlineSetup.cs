/*
 * Attaches the online, device and prompt managers to the scene root and places the widgets that
 * reach them. Widgets are built before the manager that holds them, and click handlers are set
 * after it, because the handlers are the manager's own methods. Windows go to the popup layer
 * through AddModal, while their managers go onto scene objects under the root. The screens must be
 * fully constructed before Add runs, since it fills the menu's extras and the options' footer.
 */
using SkiaSharp;
using Valdrake.Game.Core;
using Valdrake.Game.Core.Debugging;
using Valdrake.Game.Menus;
using Valdrake.Game.Online;
using Valdrake.Game.Online.Clock;
using Valdrake.Game.Online.Device;
using Valdrake.Game.Online.Referrals;
using Valdrake.Services.Client;

namespace Valdrake.Content.Online;

/// <summary>Makes the managers of the online services and of the device, with their screens.</summary>
public static class OnlineSetup
{
    public static void Add(SceneObject root, GameScreens screens, GameSettings settings, ServiceConnection services)
    {
        // The service connection given here is the same one that SecureTimeManager and, further
        // down, PolicyReader receive. One package name serves both platforms and the unique
        // identifier, so changing it in AppIdentity changes the three together.
        root.AddChild(new SceneObject(
            "Online services",
            new FirebaseManager
            {
                Connection = services,
                androidPackageName = AppIdentity.PackageName,
                iosPackageName = AppIdentity.PackageName,
                uniqueGameIdentifier = AppIdentity.PackageName,
                dynamicLinkBase = settings.LinkHost,
            },
            new FirebaseDynamicLinksManager
            {
                AndroidStoreHost = settings.AndroidStoreHost,
                IosStoreHost = settings.IosStoreHost,
                OpenedLink = settings.OpenLink,
            },
            new FirebaseRemoteConfigManager { config = [new() { key = "config_version", value = "1" }] },
            new ReferralManager { referralLinks = [new() { key = "menu" }] },
            new SecureTimeManager { Connection = services, TimeServerKey = settings.TimeServerKey }));

        // Made on its own first because two owners need the same instance: the Device scene object
        // and the core that Device builds.
        var notifications = new LocalNotifications();
        // AppIcon is passed as a method, not called, so the crest is encoded only when the sheet
        // asks for it.
        root.AddChild(new SceneObject(
            "Device",
            notifications,
            Device(screens, settings, notifications),
            new ShareManager { Sheet = SharePanel(screens), AppIcon = AppIcon }));

        // Build does two jobs in PolicyReader and RatingPopup: it registers the window with the
        // popups, and it returns the manager, which must land on a scene object here.
        root.AddChild(new SceneObject(
            "Prompts",
            ConsentScreen.Build(screens),
            PolicyReader.Build(screens, services),
            RatingPopup.Build(screens, settings)));

        screens.Menu.Extras.Add(ReferralCard());
        // The policy links look up PolicyManager.Instance when pressed, not when built, so they
        // only need the manager to exist by the first click.
        screens.Options.Footer.Add(
            PolicyReader.Links(),
            SmallButton("Feedback", Icons.Mail).With(new FeedbackButton { SupportAddress = settings.SupportAddress }));
        DebugSetup.Add(root, screens, settings);
    }

    private static byte[] AppIcon()
    {
        // A crest without an image would throw here. PNG is lossless, so the quality figure costs
        // no detail.
        using var png = Icons.Crest.Image!.Encode(SKEncodedImageFormat.Png, quality: 100);
        // ToArray copies the bytes out before the using declaration frees the encoded data, so the
        // result outlives it.
        return png.ToArray();
    }

    /// <summary>
    /// Builds the toast and the core that drives it. A launch without a link passes an empty string
    /// as LaunchExtras, whereas the dynamic links manager above receives the null itself.
    /// </summary>
    private static QuorvelCore Device(GameScreens screens, GameSettings settings, LocalNotifications notifications)
    {
        // The label starts blank and is handed to the core along with the chip, so the message can
        // change without rebuilding the toast.
        var toast = Chip(Icon(Icons.Info, 26f, Theme.Amber), Text("", 20f, FontWeight.SemiBold).As(out var label));
        (toast.Color, toast.CornerRadius, toast.Opacity) = (Theme.Night.WithAlpha(0.94f), 24f, 0f);
        toast.With(new NoticePlacement { FromBottomIngame = 144f, FromTop = Theme.Margin });
        // The toast goes on the overlay, above the screens and popups. It starts both hidden and
        // at zero opacity, so showing it takes a change to both.
        screens.Overlay.Add(toast.Padded(22f, 11f).Named("Toast").Hidden());
        return new QuorvelCore
        {
            Toast = toast,
            ToastLabel = label,
            InstalledPackages = settings.InstalledPackages,
            Notifications = notifications,
            LaunchExtras = settings.OpenLink ?? "",
        };
    }

    /// <summary>
    /// Builds the share window and the sheet that controls it. The out variables collect the inner
    /// widgets while the tree is being made, and the sheet then takes the ones it has to change.
    /// </summary>
    private static ShareSheet SharePanel(GameScreens screens)
    {
        var text = Column(
            Heading("", 24f).Aligned(TextAlign.Left).FillWidth().As(out var subject),
            Text("", 22f).Aligned(TextAlign.Left).Tinted(Theme.Muted).Plain().FillWidth().As(out var message));
        // The icon, the gap and the text column need 104 + 24 + 584 = 712 of the dialog's 840.
        // Widen one of them only with the padding on both sides in mind.
        var panel = Dialog(
            Title("", 38f).As(out var title),
            840f,
            Plate(Theme.Sunken).InRow().Spaced(24f).Padded(24f, 24f).FillWidth()
                .Add(Icon(null, 104f).As(out var icon), text.Spaced(8f).Sized(584f).Growing()),
            Row(
                Button("Copy", Icons.Copy, primary: true).Growing().As(out var copy),
                Button("Mail", Icons.Mail).Growing().As(out var mail),
                Button("Close", Icons.Close).Growing().As(out var close)).FillWidth());

        var sheet = new ShareSheet
        {
            Panel = panel,
            Title = title,
            Subject = subject,
            Message = message,
            Icon = icon,
            MailButton = mail,
        };
        (copy.Clicked, mail.Clicked, close.Clicked) = (sheet.Copy, sheet.Mail, sheet.Close);
        // The back key runs the same Close as the button, so both ways out leave the sheet in the
        // same state.
        screens.AddModal(panel.Named("Share panel"), sheet.Close);
        return sheet;
    }

    /// <summary>
    /// The words between percent signs are part of the text of the labels that carry the two
    /// referral handlers, so keep them when rewording. The invitation's amount is formatted once,
    /// when the card is built; N0 groups thousands and drops decimals, so 1000 reads 1,000 in an
    /// English culture.
    /// </summary>
    private static Image ReferralCard() => Panel(
            Row(
                Title("%referrals%", 40f).With(new ReferralLabel()),
                Column(
                    Caption("FRIENDS RECRUITED", 14f),
                    Text("<sprite name=Coin> %earned_cash% earned", 19f, FontWeight.SemiBold)
                        .With(new ReferralCountLabelHandler())).Gathered(Anchor.Left, 0f),
                Spring(),
                IconButton(Icons.Retry, ButtonType.RefreshReferrals, 44f)).Spaced(12f).FillWidth(),
            SmallButton($"Invite for <sprite name=Coin> {ReferralManager.CashPerReferral:N0}", Icons.Share)
                .Does(ButtonType.ShareButton).FillWidth())
        .Padded(16f, 14f).Spaced(10f).Sized(320f).Named("Referrals");
}
