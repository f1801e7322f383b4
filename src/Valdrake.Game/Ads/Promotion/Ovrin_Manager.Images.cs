namespace Valdrake.Game.Ads.Promotion;

// Loading a slot's images, from their files where there are any. Only the slots that a display shows are loaded, and
// only the adverts that are on show or next in line stay decoded.
public sealed partial class Ovrin_Manager
{
    /// <summary>What the decoded pictures may take up together: six of the largest that a server may send.</summary>
    public const long MostDecodedBytes = 6L * 2048 * 2048 * BytesPerPixel;

    private const int BytesPerPixel = 4;

    /// <summary>Adverts refer to these by index; an index whose picture was let go holds null.</summary>
    private readonly List<Texture?> advertTextures = [];

    /// <summary>Every slot that a display has shown in this run, by list file and number.</summary>
    private readonly HashSet<(int File, int Slot)> shownSlots = [];

    private readonly List<Ovrin_HandlerCanvas> displays = [];

    public static event Action? OnOvrinImageDownloaded;

    /// <summary>By slot, how many adverts beyond the one on show are kept loaded.</summary>
    public Dictionary<int, int> maxOffsetAds { get; } = new() { [SquareSlot] = 3, [TallSlot] = 0 };

    /// <summary>Bytes of pixels in the pictures that are decoded now.</summary>
    public long DecodedBytes { get; private set; }

    /// <summary>
    /// Notes a display as it comes into view. The first display of a slot has that slot's images loaded, and they
    /// are loaded at every later advance of the slot.
    /// </summary>
    public static void AddDisplay(Ovrin_HandlerCanvas display)
    {
        if (Instance is not { } manager)
            return;

        manager.displays.Add(display);
        var (file, slot) = (display.jsonFileId, display.adTypeId);
        if (manager.shownSlots.Add((file, slot)) && !manager.blacklistedSlots.Contains(slot))
            manager.StartTask(manager.DownloadAdTexture(file, slot));
    }

    /// <summary>Lets the picture of a display that has gone go, unless its slot still wants it.</summary>
    public static void RemoveDisplay(Ovrin_HandlerCanvas display)
    {
        if (Instance?.displays.Remove(display) == true)
            Instance.ReleaseUnneeded();
    }

    public IEnumerable<Wait> DownloadAdTexture(int jsonFileId, int wantedSlotInt)
    {
        yield return Wait.Frame;
        if (!shownSlots.Contains((jsonFileId, wantedSlotInt)))
            yield break;

        ReleaseUnneeded();
        var count = FindSlot(jsonFileId, wantedSlotInt, null)?.advert.Count ?? 0;
        for (var offset = 0; offset <= maxOffsetAds.GetValueOrDefault(wantedSlotInt) && offset < count; offset++)
        {
            if (AdvertAt(jsonFileId, wantedSlotInt, offset) is not { isDownloading: false } advert)
            {
                yield return Wait.Frame;
                continue;
            }

            if (NeedsImage(advert))
            {
                if (advert.isTextureFileCached && !File.Exists(PathOf(advert)))
                {
                    ForgetFile(advert, "Ovrin saved cached image missing!");
                    StartTask(DownloadAdTexture(jsonFileId, wantedSlotInt));
                    yield break;
                }

                // An image that fails stays marked as on its way, and so is not tried again in this run.
                (advert.lastUpdated, advert.isDownloading) = (advert.newUpdateTime, true);
                var download = advert.isTextureFileCached ? null : Connection.Download(advert.imgUrl);
                while (download is { IsCompleted: false })
                    yield return Wait.Frame;

                var texture = download is null ? ReadImage(advert) : KeepImage(advert, download);
                if (texture is null && advert.isDownloading)
                    yield break;

                if (texture is not null)
                    Keep(advert, texture);
            }

            OnOvrinImageDownloaded?.Invoke();
            yield return Wait.Frame;
        }
    }

    private static bool NeedsImage(AdData advert) =>
        advert is { isSelf: false, isActive: true }
        && !(advert.isTextureReady && advert.lastUpdated >= advert.newUpdateTime);

    private static string PathOf(AdData advert) =>
        Path.Combine(Scene.Current.Host.DataFolder, "Ovrin_" + advert.fileName);

    private static long PixelBytes(Vector2 size) => (long)size.X * (long)size.Y * BytesPerPixel;

    private static long PixelBytes(Texture texture) => PixelBytes(texture.Size);

    private Texture? ReadImage(AdData advert)
    {
        try
        {
            var bytes = DataFile.Read(PathOf(advert), AdImage.MostBytes)
                ?? throw new FileNotFoundException($"{PathOf(advert)} is gone.");
            return HasRoomFor(advert, bytes) ? AdImage.Decode(bytes) : null;
        }
        catch (UnusableFileException failure)
        {
            Log.Warning(failure.Message + " It is passed over, and the image is fetched again.");
            ForgetFile(advert, "Ovrin failed to load cached file - " + failure.Message);
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            ForgetFile(advert, "Ovrin failed to load cached file - " + failure.Message);
            return null;
        }
    }

    private Texture? KeepImage(AdData advert, Task<byte[]> download)
    {
        try
        {
            if (!HasRoomFor(advert, download.Result))
                return null;

            var texture = AdImage.Decode(download.Result);
            DataFile.Write(PathOf(advert), download.Result);
            advert.isTextureFileCached = true;
            SaveOvrinData(forceSave: false);
            return texture;
        }
        catch (Exception failure) when (failure is AggregateException or InvalidDataException)
        {
            FirebaseAnalyticsManager.LogError("Ovrin image download error - " + failure.GetBaseException().Message);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            FirebaseAnalyticsManager.LogError("Ovrin failed to create cache file - " + failure.Message);
        }

        return null;
    }

    /// <summary>
    /// Makes what room it can for the picture. Without enough, the advert waits for a later turn of its slot, as if
    /// it had never been tried.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes are no image of a usable size.</exception>
    private bool HasRoomFor(AdData advert, byte[] bytes)
    {
        var size = AdImage.Measure(bytes);
        ReleaseUnneeded();
        if (DecodedBytes + PixelBytes(size) <= MostDecodedBytes)
            return true;

        (advert.lastUpdated, advert.isDownloading) = (0, false);
        return false;
    }

    private void Keep(AdData advert, Texture texture)
    {
        var id = advertTextures.IndexOf(null);
        if (id < 0)
            advertTextures.Add(texture);
        else
            advertTextures[id] = texture;

        (advert.adTextureId, advert.isTextureReady, advert.isDownloading) =
            (id < 0 ? advertTextures.Count - 1 : id, true, false);
        DecodedBytes += PixelBytes(texture);
    }

    /// <summary>
    /// Frees every picture that is neither on a display nor among the adverts that a shown slot has next in line.
    /// </summary>
    private void ReleaseUnneeded()
    {
        HashSet<Texture> needed = new(ReferenceEqualityComparer.Instance);
        foreach (var (file, slot) in shownSlots)
        {
            for (var offset = 0; offset <= maxOffsetAds.GetValueOrDefault(slot); offset++)
            {
                if (GetAdTexture(file, slot, offset) is { } texture)
                    needed.Add(texture);
            }
        }

        foreach (var display in displays)
        {
            if (display.ShownTexture is { } texture)
                needed.Add(texture);
        }

        for (var id = 0; id < advertTextures.Count; id++)
        {
            if (advertTextures[id] is not { } texture || needed.Contains(texture))
                continue;

            DecodedBytes -= PixelBytes(texture);
            texture.Release();
            advertTextures[id] = null;
        }

        foreach (var advert in advertData.SelectMany(file => file.slotInts).SelectMany(slot => slot.advert))
        {
            if (advert.isTextureReady && advertTextures.ElementAtOrDefault(advert.adTextureId) is null)
                (advert.isTextureReady, advert.adTextureId, advert.lastUpdated) = (false, -1, 0);
        }
    }

    private void ForgetFile(AdData advert, string crashLine)
    {
        FirebaseAnalyticsManager.LogError(crashLine);
        advert.isTextureFileCached = false;
        SaveOvrinData(forceSave: false);
    }
}
