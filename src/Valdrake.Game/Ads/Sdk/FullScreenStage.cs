/*
 * Runs one advert at a time as the scene's interruption. Show fills the widgets and installs the
 * stage on the scene; RunFrame then advances the clock in real seconds, reports the reward,
 * refreshes the countdown and watches the keys, until Close lifts the interruption. FullScreenAd
 * makes sure that the poster is loaded and the stage is free before it calls Show.
 */
namespace Valdrake.Game.Ads.Sdk;

/// <summary>Shows an interstitial or a rewarded advert over the whole window, suspending the game.</summary>
public sealed class FullScreenStage : IInterruption
{
    public const float InterstitialSeconds = 2f;
    public const float RewardSeconds = 5f;

    private static readonly Key[] BackKeys = [Key.Escape, Key.PadRight];
    private static readonly Key[] ConfirmKeys = [Key.Enter, Key.Space, Key.PadBottom];

    private float elapsed;
    /// <summary>
    /// Show sets it to -1, which no countdown reaches, so that the first ShowProgress sets the
    /// labels and buttons.
    /// </summary>
    private int secondsShown;
    private Key? pressedKey;

    public required Widget Root { get; init; }
    public required PosterView Poster { get; init; }
    public required Button LinkButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Label CloseLabel { get; init; }
    public required Label Status { get; init; }
    public required Image Progress { get; init; }

    public FullScreenAd? Showing { get; private set; }

    private float Duration => Showing!.IsRewarded ? RewardSeconds : InterstitialSeconds;

    private bool HasRunOut => elapsed >= Duration;

    void IInterruption.RunFrame(float realSeconds)
    {
        var advert = Showing!;
        var hadRunOut = HasRunOut;
        elapsed += realSeconds;
        // True only in the frame that crosses the duration, so the reward is reported once, and
        // ahead of any Closed, since the keys are read later in the frame.
        if (advert.IsRewarded && HasRunOut && !hadRunOut)
            advert.Report(() => advert.EarnedReward?.Invoke(new Reward("reward", 1)));

        ShowProgress();
        ListenTo(BackKeys, CloseButton.Interactable);

        // An impatient second press of confirm shouldn't throw a reward away.
        ListenTo(ConfirmKeys, HasRunOut);

        // On release, so that the game doesn't wake to find the key down.
        if (pressedKey is { } key && !Scene.Current.Input.IsHeld(key))
            Close();
    }

    internal void Show(FullScreenAd advert)
    {
        (Showing, elapsed, secondsShown, pressedKey) = (advert, 0f, -1, null);
        Poster.Show(advert.Poster!);
        CloseButton.Clicked = Close;
        LinkButton.Clicked = advert.FollowLink;
        // Close must run second: FollowLink reports LeftApplication, which then comes before
        // Closed.
        LinkButton.Clicked += Close;
        ShowProgress();
        Root.Shown = true;
        Scene.Current.Interruption = this;
    }

    private void Close()
    {
        Showing?.Report(Showing.Closed);
        (Showing, Root.Shown) = (null, false);
        Scene.Current.Interruption = null;
    }

    private void ListenTo(Key[] keys, bool isListening)
    {
        foreach (var key in keys)
        {
            if (isListening && Scene.Current.Input.WentDown(key))
                pressedKey = key;
        }
    }

    private void ShowProgress()
    {
        Progress.FillAmount = elapsed / Duration;
        // Rounded up, it reaches 0 just when HasRunOut turns true: with 5 seconds to run, 4.2 gone
        // shows 1. The early return below therefore can't miss the moment when the buttons change.
        var seconds = Math.Max(0, (int)MathF.Ceiling(Duration - elapsed));
        if (seconds == secondsShown)
            return;

        secondsShown = seconds;
        LinkButton.Interactable = HasRunOut;
        CloseButton.Interactable = HasRunOut || Showing!.IsRewarded;
        (Status.Text, CloseLabel.Text) = (Showing!.IsRewarded, HasRunOut) switch
        {
            (true, false) => ($"Reward in {seconds}", "Skip"),
            (true, true) => ("Reward earned!", "Close"),
            (false, false) => ($"You can close this in {seconds}", "Close"),
            (false, true) => ("Thanks for watching", "Close"),
        };
    }
}
