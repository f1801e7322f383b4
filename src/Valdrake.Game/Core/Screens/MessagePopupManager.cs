namespace Valdrake.Game.Core;

/// <summary>
/// The one modal popup: a message to confirm or a question to answer. A new one replaces what it showed.
/// </summary>
public sealed class MessagePopupManager : Singleton<MessagePopupManager>
{
    public delegate void CallbackFunction();

    public required SceneObject Container { get; init; }
    public required Label TitleLabel { get; init; }
    public required Label BodyLabel { get; init; }
    public required SceneObject YesContainer { get; init; }
    public required SceneObject NoContainer { get; init; }
    public required SceneObject OkContainer { get; init; }
    public required Label YesLabel { get; init; }
    public required Label NoLabel { get; init; }
    public required Label OkLabel { get; init; }
    public required Button ButtonClose { get; init; }

    /// <summary>The No button's plate: red when it declines, purple when it is a second way to say yes.</summary>
    public required Image NoBtnImage { get; init; }
    public required Color RedSprite { get; init; }
    public required Color PurpleSprite { get; init; }

    public bool IsShown => Container.ActiveSelf;

    private CallbackFunction? StoredYesFunction { get; set; }
    private CallbackFunction? StoredNoFunction { get; set; }
    private bool ShouldRunCleanup { get; set; }

    public void ShowMessage(string title, string body, CallbackFunction? yes = null, string confirmString = "Ok") =>
        ShowStandardMessage(title, body, yes, confirmString);

    public void ShowMessage(
        string title, string body, CallbackFunction? yes, CallbackFunction? no,
        string yesString = "Yes", string noString = "No") =>
        ShowQuestionMessage(title, body, yes, no, yesString, noString);

    public void ShowStandardMessage(string title, string body, CallbackFunction? yes, string confirmString)
    {
        OkLabel.Text = confirmString;
        StoredYesFunction = yes;
        Open(title, body, isQuestion: false);
    }

    public void ShowQuestionMessage(
        string title, string body, CallbackFunction? yes, CallbackFunction? no, string yesString, string noString)
    {
        (YesLabel.Text, NoLabel.Text) = (yesString, noString);
        (StoredYesFunction, StoredNoFunction) = (yes, no);
        Open(title, body, isQuestion: true);
    }

    public void OnYesClick() => Answer(StoredYesFunction);

    public void OnNoClick() => Answer(StoredNoFunction);

    /// <summary>Closes the popup without an answer.</summary>
    public void CleanupStoredFunctions()
    {
        StoredYesFunction = StoredNoFunction = null;
        HidePurpleAndClose();
        if (!IsShown)
            return;

        Container.SetActive(false);
        ShowBannerIfNeeded();
    }

    public void ShowBannerIfNeeded()
    {
        if (ScreenManager.Instance is { ActiveScreen: ScreenType.Menu or ScreenType.Pause }
            or { ActiveScreen: ScreenType.Ingame, IsWeaponSelectionActive: false })
            AdMob_Manager.Instance.ShowBannerAd(forceShow: false);
    }

    /// <summary>For a question whose answers both say yes: adds a way to decline.</summary>
    public void ShowCloseButton()
    {
        ButtonClose.Shown = true;
        NoBtnImage.Color = PurpleSprite;
    }

    public void HidePurpleAndClose()
    {
        ButtonClose.Shown = false;
        NoBtnImage.Color = RedSprite;
    }

    protected override void OnStart() => ButtonClose.Clicked = CleanupStoredFunctions;

    private void Open(string title, string body, bool isQuestion)
    {
        ShouldRunCleanup = false;
        (TitleLabel.Text, BodyLabel.Text) = (title, body);
        YesContainer.SetActive(isQuestion);
        NoContainer.SetActive(isQuestion);
        OkContainer.SetActive(!isQuestion);

        // However many messages replace one another, the popup is one overlay.
        if (!IsShown)
            AdMob_Manager.Instance.HideBannerAd(isOverlay: true);

        // Off and on again, so that the controller's highlight starts afresh with every message.
        Container.SetActive(false);
        Container.SetActive(true);
    }

    private void Answer(CallbackFunction? callback)
    {
        ShouldRunCleanup = true;
        HidePurpleAndClose();
        callback?.Invoke();

        // A callback that showed another message has cleared the flag, and that message stays.
        if (ShouldRunCleanup)
            CleanupStoredFunctions();
    }
}
