namespace Valdrake.Game.Ads.Promotion;

// Loading a slot's images, from their files where there are any.
public sealed partial class Ovrin_Manager
{
    private readonly List<Texture> advertTextures = [];

    public static event Action? OnOvrinImageDownloaded;

    /// <summary>By slot, how many adverts beyond the one on show are kept loaded.</summary>
    public Dictionary<int, int> maxOffsetAds { get; } = new() { [SquareSlot] = 3, [TallSlot] = 0 };

    public IEnumerable<Wait> DownloadAdTexture(int jsonFileId, int wantedSlotInt)
    {
        yield return Wait.Frame;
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

                if ((download is null ? ReadImage(advert) : KeepImage(advert, download)) is not { } texture)
                    yield break;

                (advert.adTextureId, advert.isTextureReady, advert.isDownloading) = (advertTextures.Count, true, false);
                advertTextures.Add(texture);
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

    private Texture? ReadImage(AdData advert)
    {
        try
        {
            return AdImage.Decode(DataFile.Read(PathOf(advert), AdImage.MostBytes)
                ?? throw new FileNotFoundException($"{PathOf(advert)} is gone."));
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

    private void ForgetFile(AdData advert, string crashLine)
    {
        FirebaseAnalyticsManager.LogError(crashLine);
        advert.isTextureFileCached = false;
        SaveOvrinData(forceSave: false);
    }
}
