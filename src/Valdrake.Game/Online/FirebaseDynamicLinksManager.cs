/*
 * Builds invitation links that carry the inviter's identifier, has App.Links shorten them, and
 * reports the result under the caller's source key. In the other direction it resolves the link
 * that opened the game and hands the result to ReferralManager. Both directions need the services
 * to be ready, so the opened link is taken up in FirebaseInitialised.
 */
using Valdrake.Services.Protocol;

namespace Valdrake.Game.Online;

/// <summary>Makes invitation links, and passes on the link that opened the game.</summary>
public sealed class FirebaseDynamicLinksManager : ServiceManager
{
    private static readonly ServiceOperation Shortening = new("GetShortLinkAsync", "GetShortLinkAsync - ");
    private static readonly ServiceOperation Resolving = new("Opening the link", "Open link - ");

    public static event Action<string, Uri>? OnGenerateDynamicLinkComplete;
    public static event Action<string, string>? OnGenerateDynamicLinkFailed;

    public string AndroidStoreHost { get; init; } = "";
    public string IosStoreHost { get; init; } = "";

    /// <summary>The link that the game was started with, if any.</summary>
    public string? OpenedLink { get; init; }

    /// <summary>
    /// The parameters are built inside the closure, so they are read when the request is made and
    /// not when the caller asks. One failure handler serves both services that aren't ready and a
    /// request that fails.
    /// </summary>
    public void GenerateReferralDynamicLink(string sourceKey, LinkPathLength pathLength) => WhenReadyOrFail(
        () =>
        {
            var request = App.Links.Shorten(Parameters(sourceKey, pathLength));
            Shortening.Follow(request, () => Announce(sourceKey, request), Failed(sourceKey));
        },
        Failed(sourceKey));

    /// <summary>Only an installation's first run can credit whoever invited it.</summary>
    public void ReceiveLink(string address)
    {
        // The first-run test comes first, so that later runs return without handing over a call to
        // repeat.
        if (!FirebaseManager.Instance.isFirstSession || !IsFirebaseInitialised(() => ReceiveLink(address)))
            return;

        var request = App.Links.Resolve(address);
        // A link that can't be resolved is dropped here without an event.
        Resolving.Follow(request, () => ReferralManager.Instance.OnReferralLinkOpened(request.Result), _ => { });
    }

    protected override void FirebaseInitialised()
    {
        if (OpenedLink is not null)
            ReceiveLink(OpenedLink);
    }

    private static Action<string> Failed(string sourceKey) =>
        why => OnGenerateDynamicLinkFailed?.Invoke(sourceKey, why);

    private static void Announce(string sourceKey, Task<ShortLink> request)
    {
        Log.Info("Finished with status " + request.Status);
        OnGenerateDynamicLinkComplete?.Invoke(sourceKey, new Uri(request.Result.Address));
        foreach (var warning in request.Result.Warnings)
            OnlineLog.Debug(warning);
    }

    /// <summary>
    /// The Android fallback escapes "=" as %3D and "&amp;" as %26, which keeps both campaign fields
    /// inside the single referrer parameter. With the source key "menu" it decodes to
    /// utm_source=firebase_referrer&amp;utm_campaign=menu. Leaving "&amp;" unescaped would end the
    /// referrer early.
    /// </summary>
    private LinkParameters Parameters(string sourceKey, LinkPathLength pathLength)
    {
        var game = FirebaseManager.Instance;
        var invitation = $"https://{game.dynamicLinkBase}/launch/{game.uniqueGameIdentifier}"
            + $"?ref_id={game.persistantUserId}&ref_source={sourceKey}";
        return new LinkParameters(invitation, game.dynamicLinkBase, pathLength)
        {
            AndroidPackage = game.androidPackageName,
            AndroidFallback = AppIdentity.StorePage(AndroidStoreHost, game.androidPackageName)
                + "&referrer=utm_source%3Dfirebase_referrer%26utm_campaign%3D" + sourceKey,
            IosBundle = game.iosPackageName,
            IosAppStoreId = game.iosAppStoreId,
            IosFallback = $"https://{IosStoreHost}/us/app/id{game.iosAppStoreId}",
            PreviewTitle = AppIdentity.ProductName,
            PreviewDescription = $"You've been invited to play {AppIdentity.ProductName}!",
        };
    }
}
