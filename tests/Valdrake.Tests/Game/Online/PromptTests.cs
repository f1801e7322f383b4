/*
 * Takes the player through the prompts outside the game proper: consent, legal texts and rating.
 * Consent and rating are worked with different input devices, and LayoutCheck looks for layout
 * faults between the presses. The policy tests replace the downloads through Intercept or block
 * the cache file on disk, then compare the screen with what was stored.
 */
using Valdrake.Harness;
using Valdrake.Services.Backend;
using Valdrake.Services.Protocol;

namespace Valdrake.Tests.Game.Online;

public class PromptTests
{
    [Theory]
    [ClassData(typeof(EveryDevice))]
    public void Consent_is_asked_at_every_start_until_it_is_given(Device device)
    {
        using var game = new HeadlessGame();
        // A start needs a few frames to bring up the screen, so every question about it runs them
        // first.
        bool Asks()
        {
            game.RunFrames(4);
            MessagePopupManager.Instance.CleanupStoredFunctions();
            return ScreenManager.Instance.IsScreenActive(ScreenType.AdPersonalisation);
        }

        Assert.True(Asks());
        // The order matters: the terms are opened and closed again before the options can be
        // managed, and declining leaves the screen.
        string[] buttons = ["Terms of Use", "Close", "MANAGE", "Personalised adverts", "DECLINE & CONTINUE"];
        foreach (var button in buttons)
        {
            game.Use(device, button);
            game.Run(0.3f);
            Assert.Empty(LayoutCheck.Faults(game));
        }

        // Declining holds for the current run only, while agreeing is still remembered after a
        // restart.
        Assert.False(Asks());
        game.Restart();
        Assert.True(Asks());
        game.Use(device, "AGREE & CONTINUE");
        game.Restart();
        Assert.False(Asks());
    }

    [Fact]
    public void A_late_policy_text_is_cached_without_replacing_the_terms_on_screen()
    {
        using var game = HeadlessGame.AtMenu();
        var downloads = 0;
        // Numbers each policy download so that the text tells which one is shown. An empty text
        // counts as a failed download, and null passes the request on to the back end.
        game.Installation.Intercept = request => request.Address.AbsolutePath switch
        {
            "/policy.txt" => Answer.Text($"Policy [b]{++downloads}"),
            "/terms.txt" => Answer.Text(""),
            _ => null,
        };
        var reader = PolicyManager.Instance;

        reader.Show(PolicyManager.Type.Policy);
        // Asks for the terms before the policy has arrived, so its download completes while
        // another text is on screen.
        reader.Show(PolicyManager.Type.Terms);
        game.RunFrames(2);
        Assert.Equal(LegalTexts.Terms, reader.policyContentLabel.Text);
        Assert.Equal(1, game.Errors.Take("Failed to get text update from /terms.txt"));

        reader.Show(PolicyManager.Type.Policy);
        game.RunFrames(2);
        // Shows the copy that was cached during the first download, although it was not put on
        // screen then.
        Assert.Equal("Policy [b]1", reader.policyContentLabel.Text);
    }

    [Fact]
    public void A_failed_write_leaves_the_cached_policy_whole()
    {
        using var game = HeadlessGame.AtMenu();
        var cache = Path.Combine(game.Host.DataFolder, "policy.txt");
        File.WriteAllText(cache, "Old policy");
        // A directory under the name of the temporary file makes the write fail before the cache
        // itself is touched.
        Directory.CreateDirectory(cache + ".new");

        PolicyManager.Instance.Show(PolicyManager.Type.Policy);
        Assert.True(game.Shows("Old policy"));
        game.RunFrames(2);

        // The screen moves on to the downloaded text even though it could not be saved, and the
        // file keeps the old one.
        Assert.Equal((false, "Old policy"), (game.Shows("Old policy"), File.ReadAllText(cache)));
        Assert.StartsWith("Policy manager failed to make file - ", game.Analytics(AnalyticsKind.CrashLine)[^1]);
    }

    /// <summary>
    /// Four stars lead to the store, while three stars, or five closed without submitting, do not.
    /// All three pay the same.
    /// </summary>
    [Theory]
    [InlineData(Device.Mouse, "Star 4", "Submit")]
    [InlineData(Device.Pad, "Star 3", "Submit", "Return to Game")]
    [InlineData(Device.Keyboard, "Star 5", "Close")]
    public void Every_way_through_the_rating_pays_once_and_resumes_the_game(Device device, params string[] buttons)
    {
        using var game = HeadlessGame.AtMenu(new Installation { Settings = new() { AndroidStoreHost = "localhost" } });

        RatingManager.Instance.ProcessRate();
        foreach (var button in (string[])["Yes!", "Take Reward", .. buttons])
        {
            game.Run(0.3f);
            // The game has to stay paused before each press and may resume only after the last.
            Assert.True(GameManager.Instance.IsPaused);
            Assert.Empty(LayoutCheck.Faults(game));
            game.Use(device, button);
        }

        string[] store = buttons[0] == "Star 4" ? ["https://localhost/store/apps/details?id=com.quorvel.valdrake"] : [];
        Assert.Equal(store, game.Host.OpenedLinks);
        // The reward is 5000 on top of the 500 a player starts with, and it is not paid again on
        // submitting or closing.
        Assert.Equal((5500, false), (PlayerManager.Instance.GetPlayerCash(), GameManager.Instance.IsPaused));
    }
}
