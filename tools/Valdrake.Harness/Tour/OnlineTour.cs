/*
 * Photographs the panels that a new player meets before the menu, then those opened from it, and
 * last the developers' tools. Visit builds the game directly and not through AtMenu, because the
 * consent questions come up before the menu does. Shoot waits for the panel to settle before
 * taking it.
 */
namespace Valdrake.Harness.Tour;

/// <summary>Consent, the policy reader, invitations, rating and the developers' tools.</summary>
public sealed class OnlineTour : ITourTopic
{
    private const float SettleSeconds = 0.4f;

    public void Visit(Photographer photographer)
    {
        using var game = new HeadlessGame(photographer.NewInstallation());
        void Shoot(string name)
        {
            game.Run(SettleSeconds);
            photographer.Shoot(name);
        }

        game.Run(SettleSeconds);
        game.Click("Ok");
        Shoot("consent");
        game.Click("MANAGE");
        game.Click("Personalised adverts");
        Shoot("consent-declining");
        game.Click("Privacy Policy");
        Shoot("policy-reader");
        game.Click("Close");

        game.ReachMenu();
        game.Click(ButtonType.ShareButton);
        Shoot("share-panel");
        game.Click("Copy");
        Shoot("menu-referrals-and-toast");

        // The toast from copying would otherwise still lie over the rating picture.
        JarLoader.CancelToastMessage();
        RatingManager.Instance.ShowPopup();
        game.Run(SettleSeconds);
        game.Click("Star 4");
        Shoot("rating-stars");
        game.Click("Submit");
        Shoot("link-placeholder");
        game.Click("Close");

        SaveDataManager.Instance.PlayerAnalytics.DebugMode = true;
        // Lets the game take up the flag before the options open, as they are to show the debug
        // entries.
        GameManager.Instance.OnDebugModeChanged();
        game.Click("Options");
        Shoot("options-debug-mode");
        for (var tap = 0; tap < 20; tap++)
            game.Click("Version");
        Shoot("developer-password");
        game.Click("Cancel");

        game.Click("Test exception");
        // This error is provoked on purpose, so it is taken off the game's list and doesn't stay
        // there as an unexpected one.
        game.Errors.Take("test exception thrown");
        DebugLogger.Instance.IsVisible = true;
        Shoot("log-console");
    }
}
