/*
 * Joins three flows that meet through the events of the link and database managers. To share,
 * RequestReferralLink uses a known link or asks for one; OnLinkMade then stores it and writes its
 * record, and OnRecordWritten shares it. To credit, OnReferralLinkOpened adds one to the inviter's
 * record. To count, RequestInstalledReferrals reads the player's own records and OnSourcesRead
 * adds them up. Replies are told apart by their reference string, and OnCreate restores links and
 * total from the local store.
 */
using System.Text.Json.Nodes;
using System.Web;
using Valdrake.Services.Protocol;

namespace Valdrake.Game.Online.Referrals;

/// <summary>
/// Shares the player's invitation links, credits whoever invited them, and counts whom they brought in.
/// </summary>
public sealed class ReferralManager : Singleton<ReferralManager>
{
    /// <summary>
    /// At the cap of 100,000 referrals the reward is 250,000,000, which still fits an int.
    /// </summary>
    public const int CashPerReferral = 2500;
    /// <summary>
    /// Pass this to RequestInstalledReferrals to refresh the count; OnSourcesRead drops answers
    /// under any other reference.
    /// </summary>
    public const string UpdateReference = "update_referrals";

    private const string CreditReference = "credit_referrer";
    private const string LinkKeyPrefix = "firebase_referral_";
    private const string TotalKey = "firebase_total_referrals";
    private const string CountChild = "referral_count";
    private const string LinkFailure = "Failed to generate link with error: ";

    /// <summary>No more are believed, so that no answer can make the reward overflow.</summary>
    private const int MostReferrals = 100_000;

    private bool hasReferralTriggered;
    private Uri? lastGeneratedLink;

    /// <summary>
    /// Raised by SetCount even when the number is unchanged. It is static, so a listener that goes
    /// away must unsubscribe, as ReferralLabel does.
    /// </summary>
    public static event Action? OnReferralCountUpdated;

    /// <summary>One entry for each place in the game from which a player can share.</summary>
    public required List<ReferralData> referralLinks { get; init; }

    public int installedReferrals { get; private set; }

    private static KeyValueStore Store => Scene.Current.Store;

    private static string[] OwnSources => SourcesOf(FirebaseManager.Instance.persistantUserId);

    public ReferralData? GetReferralData(string key) => referralLinks.Find(entry => entry.key == key);

    public bool IsValidReferralKey(string key, bool silent = false)
    {
        var isValid = GetReferralData(key) is not null;
        if (!isValid && !silent)
        {
            Log.Error(
                $"Referral key '{key}' is invalid! Ensure this referral key has been setup in the referralLinks "
                + "dictionary in the inspector of ReferralManager!");
        }

        return isValid;
    }

    public bool IsReferralLinkGenerated(string key) => GetReferralData(key)?.link is not null;

    public bool IsAnyReferralLinkGenerated() => referralLinks.Exists(entry => entry.link is not null);

    /// <summary>The short code at the end of the link.</summary>
    public string GetReferralLinkPathId(string key) => GetReferralData(key)?.link?.Segments[^1] ?? "";

    /// <summary>Shares the link for a source key, making it first when there is none.</summary>
    public void RequestReferralLink(string key)
    {
        // Past this check the entry exists, which is what allows the "!" on the lookup below.
        if (!IsValidReferralKey(key))
            return;

        if (GetReferralData(key)!.link is { } link)
        {
            Share(link);
            return;
        }

        MessagePopupManager.Instance.ShowMessage(
            "Generating Referral Link",
            "Hold on! We're generating a new unique referral link for you to invite your friends with!");
        // The link arrives later, through OnLinkMade, so nothing is shared in this call.
        FirebaseManager.Instance.DynamicLinksManager?.GenerateReferralDynamicLink(key, LinkPathLength.Short);
    }

    public void RequestInstalledReferrals(string reference)
    {
        // Without a link nobody can have been invited, so the answer is given at once as null,
        // which counts as zero, and the database is not asked.
        if (IsAnyReferralLinkGenerated())
            FirebaseDatabaseManager.Get(reference, OwnSources);
        else
            OnSourcesRead(reference, null);
    }

    /// <summary>Credits the player named in an invitation, once in a run.</summary>
    public void OnReferralLinkOpened(string link)
    {
        if (hasReferralTriggered)
            return;

        Log.Info("Referral link opened - " + link);
        Uri address;
        try
        {
            address = new Uri(link);
        }
        catch (UriFormatException failure)
        {
            Log.Error("Invalid referral URI format! " + failure.Message);
            return;
        }

        var query = HttpUtility.ParseQueryString(address.Query);
        var (referrer, source) = (query["ref_id"] ?? "", query["ref_source"] ?? "");
        // Both values become parts of a database path, so neither may go further unless it passes
        // as a key.
        if (!Wire.IsDatabaseKey(referrer) || !Wire.IsDatabaseKey(source))
            return;

        string[] path = [.. SourcesOf(referrer), source];
        OnlineLog.Debug("Looking up: " + string.Join(" / ", path));
        // Adds to the same child that OnLinkMade starts at 0 and CountOf reads. With ref_source
        // "menu", the path ends in "referral_sources", "menu".
        FirebaseDatabaseManager.IncrementValues(CreditReference, path, new() { [CountChild] = 1 });
        Log.Info($"Referred by: {referrer} from {source}");
        // Set only here, so a link that was malformed or refused doesn't use up the run's one
        // credit.
        hasReferralTriggered = true;
    }

    public void OpenLastGeneratedLink()
    {
        if (lastGeneratedLink is not null)
            ShareManager.Instance.OpenLink(lastGeneratedLink.AbsoluteUri);
    }

    protected override void OnCreate()
    {
        FirebaseDynamicLinksManager.OnGenerateDynamicLinkComplete += OnLinkMade;
        FirebaseDynamicLinksManager.OnGenerateDynamicLinkFailed += (_, why) => Log.Info(LinkFailure + why);
        FirebaseDatabaseManager.OnDatabaseSetActionComplete += OnRecordWritten;
        FirebaseDatabaseManager.OnDatabaseSetActionFailed += (_, why) => Log.Error(LinkFailure + why);
        FirebaseDatabaseManager.OnDatabaseGetActionComplete += OnSourcesRead;
        FirebaseDatabaseManager.OnDatabaseGetActionFailed +=
            (_, why) => MessagePopupManager.Instance.ShowMessage("Referral Link Generation Failed!", why);

        foreach (var entry in referralLinks.Where(entry => Store.HasKey(LinkKeyPrefix + entry.key)))
            LoadLink(entry);

        // Shows the last known total until a fresh answer comes.
        if (Store.HasKey(TotalKey))
            SetCount(Store.GetInt(TotalKey));
    }

    private static string[] SourcesOf(string installId) =>
        [FirebaseManager.GetPathFriendlyIdentifier(), "users", installId, "referral_sources"];

    private static void LoadLink(ReferralData entry)
    {
        var key = LinkKeyPrefix + entry.key;
        // On some platforms a bare rooted path parses as an absolute file address, hence the
        // IsFile test. A refused entry loses its stored key and keeps a null link, so the next
        // request makes a new one.
        if (Uri.TryCreate(Store.GetString(key), UriKind.Absolute, out var link) && !link.IsFile)
        {
            entry.link = link;
            return;
        }

        Log.Error($"Stored firebase referral URL for {entry.key} was invalid! Clearing from storage..");
        Store.DeleteKey(key);
    }

    /// <summary>
    /// A missing, malformed or non-integer count is worth 0, so one bad record doesn't spoil the
    /// sum. The result is long so that two counts of 2,000,000,000 can be added before SetCount
    /// clamps them.
    /// </summary>
    private static long CountOf(JsonNode? source) =>
        int.TryParse((source as JsonObject)?[CountChild]?.ToString(), out var count) ? count : 0;

    private void OnLinkMade(string key, Uri link)
    {
        if (GetReferralData(key) is not { } entry)
            return;

        // Must come before the record is written, because GetReferralLinkPathId reads the link
        // from the entry.
        entry.link = link;
        Store.SetString(LinkKeyPrefix + key, link.AbsoluteUri);
        // The source key doubles as the reference, which is how OnRecordWritten finds the link to
        // share.
        FirebaseDatabaseManager.SetMultiple(key, [.. OwnSources, key], new Dictionary<string, object?>
        {
            ["/creation_date/"] = FirebaseManager.GetTimestamp(),
            ["/creation_link_path/"] = GetReferralLinkPathId(key),
            ["/creation_platform/"] = AppIdentity.PlatformName,
            ["/referral_count/"] = 0,
        });
    }

    /// <summary>
    /// Writes under other references, such as the credit to an inviter, match no source key and so
    /// share nothing.
    /// </summary>
    private void OnRecordWritten(string reference)
    {
        if (GetReferralData(reference)?.link is { } link)
            Share(link);
    }

    private void Share(Uri link)
    {
        lastGeneratedLink = link;
        MessagePopupManager.Instance.OnNoClick();
        ShareManager.Instance.SharePrompt(
            $"Hey! Come join me in {AppIdentity.ProductName} play for free - {link}",
            $"{AppIdentity.ProductName} invitation!",
            forceChooseShareApp: true,
            doShareAppIcon: true);
    }

    private void OnSourcesRead(string reference, JsonNode? sources)
    {
        if (reference != UpdateReference)
            return;

        SetCount((sources as JsonObject)?.Sum(source => CountOf(source.Value)) ?? 0);
        // Stores the clamped value, not the raw sum.
        Store.SetInt(TotalKey, installedReferrals);
    }

    private void SetCount(long count)
    {
        // Clamps while still long, then narrows: -5 becomes 0 and 250,000 becomes 100,000.
        installedReferrals = (int)Math.Clamp(count, 0, MostReferrals);
        OnReferralCountUpdated?.Invoke();
    }

    /// <summary>
    /// The key names the source in the local store, in the database path and in requests. The link
    /// stays null until it is loaded or made.
    /// </summary>
    public sealed class ReferralData
    {
        public required string key { get; init; }
        public Uri? link { get; set; }
    }
}
