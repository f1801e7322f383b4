/*
 * Runs the consent screen for personalised adverts. The toggle is the only record of the choice
 * while the screen is open: its changes rewrite the labels, and Continue reads it once to decide
 * whether to pass on an agreement. The panel with the detailed preferences opens and closes
 * independently of that choice.
 */
namespace Valdrake.Game.Online.Prompts;

/// <summary>
/// The screen that asks, at every start until the player agrees, whether adverts may be personalised.
/// </summary>
public sealed class PersonalisationManager : Singleton<PersonalisationManager>
{
    public required Widget personalisationSettings { get; init; }
    public required Label personalisationSettingsLabel { get; init; }
    public required Toggle toggle { get; init; }
    public required Label continueButtonLabel { get; init; }
    public required Label continueButtonSecondLabel { get; init; }
    public required Label managePreferencesButtonLabel { get; init; }

    /// <summary>
    /// Starts false, and nothing here applies it at creation. The scene must therefore begin with
    /// the panel hidden and its button reading "MANAGE", or the first click will seem to do
    /// nothing.
    /// </summary>
    public bool isManagePreferencesOpen { get; private set; }

    public bool IsPersonalisationEnabled() => toggle.IsOn;

    public void ShowAdPersonalisationScreen() =>
        ScreenManager.Instance.SetScreen(ScreenType.AdPersonalisation, closeOthers: true);

    /// <summary>Goes on to the menu. Only an agreement is stored.</summary>
    public void Continue()
    {
        // With the toggle off, AdMob_Manager isn't called at all, so declining doesn't withdraw an
        // agreement given earlier.
        if (IsPersonalisationEnabled())
            AdMob_Manager.Instance.SetPersonalisationGranted(true);

        ScreenManager.Instance.SetScreen(ScreenType.Menu, closeOthers: true);
    }

    /// <summary>
    /// Assigns the three labels as one tuple, so the explanation and the button's two lines can't
    /// disagree. Their order must be the same in both branches.
    /// </summary>
    public void OnPreferenceToggled() =>
        (personalisationSettingsLabel.Text, continueButtonLabel.Text, continueButtonSecondLabel.Text) = toggle.IsOn
            ? ("Awesome! Personalisation is currently enabled, this allows us to deliver relavent personalised "
                + "content and improve the game!", "AGREE & CONTINUE", "PERSONALISED")
            : ("Oh no! Personalisation is currently disabled, content delivered to you won't be personalised; "
                + "negatively affecting your experience!", "DECLINE & CONTINUE", "UNPERSONALISED");

    public void OnManagePreferencesClicked()
    {
        isManagePreferencesOpen = !isManagePreferencesOpen;
        personalisationSettings.Shown = isManagePreferencesOpen;
        managePreferencesButtonLabel.Text = isManagePreferencesOpen ? "CLOSE" : "MANAGE";
    }

    protected override void OnCreate()
    {
        toggle.ValueChanged = _ => OnPreferenceToggled();
        // Called once by hand, so that the labels suit the toggle's starting position before the
        // player touches it.
        OnPreferenceToggled();
    }
}
