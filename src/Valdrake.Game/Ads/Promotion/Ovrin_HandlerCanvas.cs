namespace Valdrake.Game.Ads.Promotion;

/// <summary>Shows one advert of a slot on its button, which opens the game's store page.</summary>
public sealed class Ovrin_HandlerCanvas : Component
{
    public int jsonFileId { get; init; }

    /// <summary>The slot's number.</summary>
    public int adTypeId { get; init; } = Ovrin_Manager.SquareSlot;

    public int adOffset { get; init; }

    /// <summary>The picture's width. Until it has one, the button takes up no room.</summary>
    public required float Width { get; init; }

    public string activeUrl { get; private set; } = "";
    public string activePackageName { get; private set; } = "";
    public bool isTextureAssigned { get; private set; }

    /// <summary>The picture on the button, which the manager must keep until it is taken off.</summary>
    public Texture? ShownTexture { get; private set; }

    public bool IsAdReady => Ovrin_Manager.IsAdReady(jsonFileId, adTypeId, adOffset);

    private Button selfButton => SceneObject.Get<Button>();

    protected override void OnCreate() => (selfButton.Clicked, selfButton.Navigable) = (OnClick, false);

    protected override void OnEnable()
    {
        Ovrin_Manager.OnOvrinImageDownloaded += SetUp;
        Ovrin_Manager.OnForceChangeWanted += Change;
        Ovrin_Manager.AddDisplay(this);
        SetUp();
    }

    protected override void OnDisable()
    {
        Ovrin_Manager.OnOvrinImageDownloaded -= SetUp;
        Ovrin_Manager.OnForceChangeWanted -= Change;

        // The next advert may have no picture, and its empty place must not lead to this one's game.
        (activeUrl, selfButton.Sprite, ShownTexture) = ("", null, null);
        selfButton.Navigable = isTextureAssigned = false;
        Ovrin_Manager.RemoveDisplay(this);
    }

    private void Change()
    {
        isTextureAssigned = false;
        SetUp();
    }

    private void SetUp()
    {
        if (isTextureAssigned
            || Ovrin_Manager.GetAdTexture(jsonFileId, adTypeId, adOffset) is not { Image: { } image } texture)
            return;

        activeUrl = Ovrin_Manager.GetAdURL(jsonFileId, adTypeId, adOffset);
        activePackageName = Ovrin_Manager.GetAdPackageName(jsonFileId, adTypeId, adOffset);

        // However tall a server makes a picture, it can't push the screen's buttons away.
        var tallest = adTypeId == Ovrin_Manager.SquareSlot ? Width : 2f * Width;
        var size = new Vector2(Width, MathF.Min(Width * texture.Size.Y / texture.Size.X, tallest));
        (selfButton.Sprite, ShownTexture) = (new Sprite(size, () => image), texture);
        selfButton.Navigable = isTextureAssigned = true;
        Ovrin_Manager.OnImpression(activePackageName, adOffset != 0);
    }

    private void OnClick()
    {
        if (activeUrl.Length == 0)
            return;

        Ovrin_Manager.OnClick(activePackageName, adOffset != 0);
        ShareManager.Instance.OpenLink(activeUrl);
    }
}
