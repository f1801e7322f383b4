namespace Valdrake.Game.Ads.Promotion;

/// <summary>Moves a slot on whenever its place comes into view, and keeps that unseen until it has a picture.</summary>
public sealed class OvrinCheckingHandler : Component
{
    public required Ovrin_HandlerCanvas Handler { get; init; }

    /// <summary>The picture, with whatever frames it.</summary>
    public required Widget Place { get; init; }

    protected override void OnEnable()
    {
        Ovrin_Manager.RefreshBanners(Handler.jsonFileId, Handler.adTypeId);
        Ovrin_Manager.OnOvrinImageDownloaded += Check;
        Place.Opacity = 0f;
        Check();
    }

    protected override void OnDisable() => Ovrin_Manager.OnOvrinImageDownloaded -= Check;

    private void Check()
    {
        if (Handler.IsAdReady)
            Place.Opacity = 1f;
    }
}
