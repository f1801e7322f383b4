/*
 * Runs a chain of popups while the game is paused. ProcessRate pauses and asks; "No.." goes to
 * Decline, while "Yes!" goes through OfferBonus and TakeReward to the star popup. There Rate keeps
 * the choice in rating, and Submit or Close ends the chain. Each way out has to reach Resume,
 * directly or through a message's button, or the game stays paused.
 */
namespace Valdrake.Game.Online.Prompts;

/// <summary>
/// Asks whether the player enjoys the game, pays a bonus for a yes, and takes a rating of one to five stars.
/// </summary>
public sealed class RatingManager : Singleton<RatingManager>
{
    /// <summary>
    /// The amount is also written out as "5,000" in OfferBonus's message and in TakeReward's
    /// report, so change all three together.
    /// </summary>
    private const int BonusCash = 5000;
    private const int LeastStarsForTheStore = 4;

    /// <summary>
    /// Indexed by star, like colors, so both need an entry for each index that Rate can receive.
    /// </summary>
    private static readonly string[] texts =
    [
        "Terrible, I hated it!", "Bad.. not fun at all!", "Meh.. not good.",
        "Hmm.. this game is ok!", "This game is good!",
    ];

    public required Widget container { get; init; }
    public required Label text { get; init; }
    public required Button submitButton { get; init; }
    public required Button closeButton { get; init; }

    /// <summary>The lit face of each star, shown over its dark one.</summary>
    public required Image[] stars { get; init; }

    /// <summary>The message's colour for each count of stars.</summary>
    public required Color[] colors { get; init; }
    public required Color standardColor { get; init; }
    public required string StoreHost { get; init; }

    public int rating { get; private set; }

    private static MessagePopupManager Popup => MessagePopupManager.Instance;

    public void ProcessRate()
    {
        GameManager.Instance.PauseForQuestion();
        Popup.ShowMessage(
            "Enjoying the game?", "We hope you're having fun! Are you enjoying the game so far?",
            OfferBonus, Decline, "Yes!", "No..");
    }

    /// <param name="index">Of the star that was tapped, 0 to 4.</param>
    public void Rate(int index)
    {
        // A tap on index 2 gives rating 3, lights three stars and shows "Meh.. not good."
        rating = index + 1;
        Display(rating, texts[index], colors[index]);
    }

    public void ShowPopup()
    {
        // Zero lit stars also hides the submit button, so it cannot be pressed before a star is
        // tapped.
        Display(0, "Tap a star to select your rating!", standardColor);
        container.Shown = true;
    }

    public void HidePopup() => container.Shown = false;

    /// <summary>Leaves without a rating.</summary>
    public void Close()
    {
        HidePopup();
        Resume();
    }

    public void Submit()
    {
        HidePopup();
        if (rating >= LeastStarsForTheStore)
        {
            Resume();
            // The flags are set before SaveProgress, and the save comes before the link opens,
            // because the player may then leave the game.
            GameManager.Instance.HasPlayerLeftForRate = false;
            GameManager.Instance.TrackReturningRatePromptPlaySameSession = true;
            SaveDataManager.Instance.PlayerAnalytics.TrackReturningRatePromptPlay = true;
            SaveDataManager.SaveProgress();
            OpenRateLink();
        }
        else
        {
            // Resume is handed over as the button's action here, so the game stays paused until
            // the player dismisses the thanks.
            Popup.ShowMessage("Thanks for your feedback!", "Rating submitted successfully!", Resume, "Return to Game");
        }

        Report("submitted_rating", rating.ToString());
    }

    public void OpenRateLink() =>
        ShareManager.Instance.OpenLink(AppIdentity.StorePage(StoreHost, AppIdentity.PackageName));

    protected override void OnStart() => (submitButton.Clicked, closeButton.Clicked) = (Submit, Close);

    private static void Resume() => GameManager.Instance.SetPausedState(false);

    private static void Report(string label, string value) =>
        FirebaseAnalyticsManager.LogEvent("rating_popup", label, value);

    private static void Decline()
    {
        Resume();
        Report("is_fun", "no");
    }

    private void OfferBonus()
    {
        Popup.ShowMessage(
            "We're glad you're having fun!",
            "The chief gave you a hard worker bonus!\nYou've just earned 5,000 bonus cash!",
            TakeReward,
            "Take Reward");
        Report("is_fun", "yes");
    }

    private void TakeReward()
    {
        // The bonus is paid before the stars appear, so closing the popup without a rating doesn't
        // forfeit it.
        PlayerManager.Instance.AdjustPlayerCash(BonusCash);
        ShowPopup();
        Report("take_reward", "5,000");
    }

    private void Display(int litStars, string message, Color color)
    {
        (text.Text, text.Color) = (message, color);
        submitButton.Shown = litStars > 0;
        for (var index = 0; index < stars.Length; index++)
            stars[index].Shown = index < litStars;
    }
}
