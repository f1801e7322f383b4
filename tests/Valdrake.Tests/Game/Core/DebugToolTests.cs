/*
 * Checks the hidden developer tools: the password prompt behind the version label, the console
 * behind a tap code, and the debug buttons in the options. Each test builds its settings first,
 * since password and tap code come from GameSettings, and then works the interface as a player
 * would. InOptions opens the screen that holds the version label, and TapVersion presses it as
 * often as needed.
 */
using Valdrake.Harness;
using Valdrake.Services.Protocol;

namespace Valdrake.Tests.Game.Core;

public class DebugToolTests
{
    private const string Prompt = "Enter developer mode password..";

    /// <summary>
    /// With no password set, or an empty one, confirming an empty entry must not unlock anything.
    /// </summary>
    [Theory]
    [InlineData("42wasdhq", "42wasdhq", true)]
    [InlineData("42wasdhq", "42wasdh", false)]
    [InlineData(null, "", false)]
    [InlineData("", "", false)]
    public void The_debug_switch_appears_only_for_the_right_password(string? password, string typed, bool unlocks)
    {
        using var game = InOptions(new GameSettings { DeveloperPassword = password });

        // Nineteen taps do nothing and the twentieth opens the prompt.
        TapVersion(game, 19);
        Assert.False(game.Shows(Prompt));
        TapVersion(game, 1);
        game.Input.Type(typed);
        game.Press(Key.Enter);

        Assert.Equal((unlocks, unlocks), (game.Shows("Developer mode activated!"), game.Shows("Debug Mode")));
    }

    [Fact]
    public void Escape_costs_no_attempt_and_the_fifth_prompt_is_refused()
    {
        using var game = InOptions(new GameSettings { DeveloperPassword = "secret" });
        TapVersion(game, 20);
        // Leaves the prompt by Escape; the four attempts that follow show that this one was not
        // counted.
        game.Hold(Key.Escape, 0.1f);
        game.RunFrames(2);

        for (var attempt = 0; attempt < 4; attempt++)
        {
            TapVersion(game, 20);
            Assert.True(game.Shows(Prompt));
            // Confirming with nothing typed counts as a wrong password.
            game.Press(Key.Enter);
        }

        TapVersion(game, 20);
        Assert.True(game.Shows("Too many incorrect passwords!"));
    }

    [Theory]
    [InlineData("1234123412344321", true)]
    [InlineData(null, false)]
    public void The_console_opens_on_the_last_sixteen_taps_and_clamps_repeats(string? code, bool opens)
    {
        using var game = HeadlessGame.AtMenu(new Installation { Settings = new() { ConsoleTapCode = code } });
        // The warnings are logged before the console opens, so it must also show earlier messages.
        for (var repeat = 0; repeat < 6; repeat++)
            Log.Warning("Again");

        // The digits 1 to 4 of the code stand for these screen regions in order, so digit '3'
        // picks index 2.
        Vector2[] regions = [new(0.6f, 0.45f), new(0.45f, 0.45f), new(0.6f, 0.6f), new(0.45f, 0.6f)];
        // Two extra taps come first, eighteen in all, to show that only the last sixteen are
        // compared.
        foreach (var digit in "33" + "1234123412344321")
        {
            game.Input.MoveMouseTo(regions[digit - '1'] * game.Host.ScreenSize);
            game.Press(Key.MouseLeft);
        }

        game.RunFrames();
        // Of six equal warnings five are listed, and the clamp notice stands in for the rest.
        Assert.Equal(opens ? 5 : 0, game.Texts.Count(text => text.EndsWith("Warning Again")));
        Assert.Equal(opens, game.Shows("Repeated message clamped! x5"));
    }

    [Fact]
    public void The_test_exception_reaches_the_crash_log_and_a_wipe_outlasts_the_quit_events()
    {
        using var game = InOptions(new GameSettings());
        // Sets the flag directly and then reports the change, which makes the debug buttons appear
        // without the password.
        SaveDataManager.Instance.PlayerAnalytics.DebugMode = true;
        GameManager.Instance.OnDebugModeChanged();
        game.RunFrames();

        game.Click("Test exception");
        Assert.Equal(1, game.Errors.Take("test exception thrown"));
        Assert.Contains("test exception thrown", Assert.Single(game.Analytics(AnalyticsKind.CrashException)));

        game.Click("Wipe and quit");
        Assert.True(game.Host.WantsToQuit);
        // Quit handlers and disposal may still save something, so the store is checked only after
        // both have run.
        game.Scene.NotifyQuit();
        game.Scene.Dispose();
        Assert.Empty(game.Installation.Store.Keys);
    }

    private static HeadlessGame InOptions(GameSettings settings)
    {
        var game = HeadlessGame.AtMenu(new Installation { Settings = settings });
        game.Click("Options");
        return game;
    }

    /// <summary>
    /// The button is looked up once, so the label must stay the same object through all the taps.
    /// </summary>
    private static void TapVersion(HeadlessGame game, int times)
    {
        var version = game.Button("Version");
        for (var tap = 0; tap < times; tap++)
            game.Click(version);
    }
}
