namespace Valdrake.Game.Ads.Promotion;

// Which advert shows where. Offset 0 is a slot's current advert, and 1, 2, 3 are the next ones for other games.
public sealed partial class Ovrin_Manager
{
    /// <summary>An advert's letter less this is its position in its slot.</summary>
    private const char slotIdDecimalOffset = 'a';

    private const int LongestLoggedBundle = 27;
    private const int LongestLoggedPackage = 40;

    public static event Action? OnForceChangeWanted;

    public bool logAdImpressions { get; init; } = true;
    public bool logAdClicks { get; init; } = true;

    /// <summary>Slots that are never advanced or loaded.</summary>
    public List<int> blacklistedSlots { get; } = [];

    /// <summary>The letter of the advert at an offset, or 0.</summary>
    /// <param name="customData">Lists to use in place of the live ones.</param>
    public static int GetSlotChar(
        int jsonFileId, int wantedSlotInt, int offset, List<AdJsonFileData>? customData = null)
    {
        if (FindSlot(jsonFileId, wantedSlotInt, customData) is not { advert.Count: > 0 } slot)
            return 0;

        var passedOver = customData is null ? CountPassedOver(slot, offset) : 0;
        var position = (offset + passedOver + slot.lastSlotId + 1) % slot.advert.Count;
        if (Instance is { advancedLogging: true })
            Log.Info($"WantedSlotCharId: {position}");
        return position >= offset - 1 || offset <= CountGames(slot) ? slotIdDecimalOffset + position : 0;
    }

    /// <summary>Moves a slot on to its next advert, and loads its images.</summary>
    /// <param name="forceChangeActive">Adverts that are on show change at once.</param>
    public static void RefreshBanners(
        int jsonFileId, int wantedSlotInt, bool forceChangeActive = false, List<AdJsonFileData>? customData = null)
    {
        if (Instance is not { } manager)
            return;

        if (FindSlot(jsonFileId, wantedSlotInt, customData) is not { } slot)
        {
            manager.Trace($"Refresh failed, blacklisted? Slot {wantedSlotInt}");
            return;
        }

        manager.Trace(
            $"Refreshing banners for jsonFileId:{jsonFileId}, wantedSlotInt: {wantedSlotInt} has custom data? " +
            (customData is null ? "NO" : "YES"));
        if (!manager.blacklistedSlots.Contains(wantedSlotInt))
        {
            if (customData is null)
            {
                slot.lastSlotId = GetSlotChar(jsonFileId, wantedSlotInt, 0) - slotIdDecimalOffset;
                manager.Trace($"Last char was {(char)(slotIdDecimalOffset + slot.lastSlotId)}");
            }

            manager.StartTask(manager.DownloadAdTexture(jsonFileId, wantedSlotInt));
        }

        if (forceChangeActive)
            OnForceChangeWanted?.Invoke();
    }

    /// <summary>Moves the slot that the menu and the back screen show on to its next advert.</summary>
    public static void RefreshSquareSlot() => RefreshBanners(0, SquareSlot);

    public static void RefreshActiveAdSlots()
    {
        for (var id = 0; id < Instance?.advertData.Count; id++)
            RefreshActiveAdSlots(id);
    }

    /// <summary>Reaches the slots that are numbered from 1 without a gap.</summary>
    public static void RefreshActiveAdSlots(int jsonFileId, List<AdJsonFileData>? customData = null)
    {
        for (var number = 1; FindSlot(jsonFileId, number, customData) is not null; number++)
            RefreshBanners(jsonFileId, number, false, customData);
    }

    public static bool IsAdReady(int jsonFileId, int wantedSlotInt, int offset) =>
        AdvertAt(jsonFileId, wantedSlotInt, offset) is { isTextureReady: true };

    public static Texture? GetAdTexture(int jsonFileId, int wantedSlotInt, int offset) =>
        AdvertAt(jsonFileId, wantedSlotInt, offset) is { isTextureReady: true } advert
            ? Instance.advertTextures.ElementAtOrDefault(advert.adTextureId)
            : null;

    public static string GetAdURL(int jsonFileId, int wantedSlotInt, int offset) =>
        AdvertAt(jsonFileId, wantedSlotInt, offset)?.adUrl ?? "";

    public static string GetAdPackageName(int jsonFileId, int wantedSlotInt, int offset) =>
        AdvertAt(jsonFileId, wantedSlotInt, offset)?.packageName ?? "";

    public static void OnImpression(string packageName, bool isBackscreen)
    {
        if (Instance is { logAdImpressions: true })
            LogEvent("ovrin_impression", packageName, isBackscreen);
    }

    public static void OnClick(string packageName, bool isBackscreen)
    {
        if (Instance is { logAdClicks: true })
            LogEvent("ovrin_click", packageName, isBackscreen);
    }

    private static void LogEvent(string name, string packageName, bool isBackscreen) =>
        FirebaseAnalyticsManager.LogEvent(
            name,
            string.Concat(Instance.bundleId.Take(LongestLoggedBundle)) + (isBackscreen ? "(backscreen)" : "(main)"),
            string.Concat(packageName.Take(LongestLoggedPackage)));

    private static AdSlotData? FindSlot(int jsonFileId, int number, List<AdJsonFileData>? customData) =>
        (customData ?? Instance?.advertData)?.ElementAtOrDefault(jsonFileId)?.Slot(number);

    private static AdData? AdvertAt(int jsonFileId, int number, int offset) =>
        FindSlot(jsonFileId, number, null)?.Lettered(GetSlotChar(jsonFileId, number, offset));

    private static int CountGames(AdSlotData slot) => slot.advert
        .Where(advert => advert is { isActive: true, isSelf: false })
        .DistinctBy(advert => advert.packageName).Count();

    /// <summary>
    /// Walks from the cursor to the advert at an offset, and counts those on the way that can't be shown. Games that
    /// are installed are passed over for as long as there may be others.
    /// </summary>
    private static int CountPassedOver(AdSlotData slot, int offset)
    {
        var count = slot.advert.Count;
        var passedOver = 0;
        HashSet<string> accepted = [];
        while (accepted.Count <= offset && passedOver < 2 * count)
        {
            var position = Math.Abs(accepted.Count + 1 + passedOver + slot.lastSlotId) % count;
            var isAccepted = slot.Lettered(slotIdDecimalOffset + position)
                    is { isSelf: false, isActive: true } candidate
                && (passedOver > count || !candidate.isInstalled)
                && accepted.Add(candidate.packageName);
            if (!isAccepted)
                passedOver++;
        }

        return passedOver;
    }
}
