namespace Valdrake.Game.Ads.Promotion;

/// <summary>An advert for one of the maker's games.</summary>
public sealed record AdData
{
    public char slotChar;
    public string fileName = "";
    public bool isTextureFileCached;
    public bool isTextureReady;
    public bool isInstalled;
    public bool isSelf;
    public bool isActive;
    public bool isDownloading;

    /// <summary>The update time of the image that is loaded.</summary>
    public long lastUpdated;

    /// <summary>The update time that the latest list gives.</summary>
    public long newUpdateTime;

    public string imgUrl = "";
    public string adUrl = "";
    public string packageName = "";
    public int adTextureId = -1;
}
