/*
 * Keeps the advert lists in the store as one Base64 text, which LoadOvrinData reads back into
 * advertData. A change elsewhere asks for an unforced save, which merely sets a countdown; OnFrame
 * runs it down and then makes the forced save that writes. A pause or a quit writes at once.
 */
namespace Valdrake.Game.Ads.Promotion;

// The lists as they are kept between launches.
public sealed partial class Ovrin_Manager
{
    private const string CacheKey = "OvrinAdvertData";
    private const int SaveDelayFrames = 200;

    private int framesUntilOvrinSave = -1;
    private bool hasQuitForceSaveBeenCalled;

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="InvalidDataException">It holds no lists.</exception>
    public static List<AdJsonFileData> DecodeOvrinData(string text) =>
        Nrbf.Deserialize<List<AdJsonFileData>>(Convert.FromBase64String(text));

    /// <summary>Leaves out what holds for this run only.</summary>
    public string EncodeOvrinData() => Convert.ToBase64String(Nrbf.Serialize(advertData.ConvertAll(file =>
        new AdJsonFileData
        {
            slotInts = file.slotInts.ConvertAll(slot => new AdSlotData
            {
                slotInt = slot.slotInt,
                lastSlotId = slot.lastSlotId,
                advert = slot.advert.ConvertAll(advert =>
                    advert with { isTextureReady = false, adTextureId = -1, isDownloading = false, lastUpdated = 0 }),
            }),
        })));

    /// <summary>Returns whether there was a cache to read.</summary>
    public bool LoadOvrinData()
    {
        var text = Scene.Current.Store.GetString(CacheKey, "");
        if (text.Length > 0)
            advertData = DecodeOvrinData(text);
        return text.Length > 0;
    }

    public void SaveOvrinData(bool forceSave)
    {
        // Each unforced request starts the count again, so a run of them ends in a single write,
        // 200 frames after the last. A forced save sets -1, which OnFrame leaves alone.
        framesUntilOvrinSave = forceSave ? -1 : SaveDelayFrames;
        if (forceSave)
            Scene.Current.Store.SetString(CacheKey, EncodeOvrinData());
    }

    protected override void OnFrame()
    {
        if (framesUntilOvrinSave > 0 && --framesUntilOvrinSave == 0)
            SaveOvrinData(forceSave: true);
    }

    protected override void OnPause(bool isPaused)
    {
        // A quit that follows a pause finds the flag set and does not write again; coming back
        // from the pause clears it.
        if (isPaused && !hasQuitForceSaveBeenCalled)
            SaveOvrinData(forceSave: true);
        hasQuitForceSaveBeenCalled = isPaused;
    }

    protected override void OnQuit() => OnPause(isPaused: true);
}
