/*
 * Tests how screens, popups and the click lock share the display and the player's input. Screen
 * requests go through a queue: the first is applied at once, and later ones follow a frame at a
 * time. Popups and the click lock lie over the screens and keep input from reaching them. The
 * tests send requests or input, run a few frames and ask the ScreenManager or the popup what is
 * showing.
 */
using Valdrake.Harness;

namespace Valdrake.Tests.Game.Menus;

public sealed class ScreenTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.AtMenu();

    private static ScreenManager Screens => ScreenManager.Instance;

    private static MessagePopupManager Popup => MessagePopupManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Requests_made_together_are_applied_a_frame_apart_in_their_order()
    {
        Screens.SetScreen(ScreenType.Pause, closeOthers: true);
        Screens.SetScreen(ScreenType.Options, closeOthers: true);
        Screens.SetScreen(ScreenType.Backscreen, closeOthers: false);
        // ActiveScreen already names the last screen asked for, while the topmost one is the only
        // one applied so far.
        Assert.Equal((ScreenType.Backscreen, ScreenType.Pause), (Screens.ActiveScreen, Screens.GetTopmostScreen()));

        game.RunUntil(() => Screens.IsScreenTopmost(ScreenType.Options), 0.1f);
        Assert.False(Screens.IsScreenActive(ScreenType.Pause));
        Assert.True(game.Shows("TO GAME"));

        game.RunFrames();
        // Backscreen was asked for without closing the others, so Options stays active beneath it.
        Assert.True(Screens.IsScreenTopmost(ScreenType.Backscreen) && Screens.IsScreenActive(ScreenType.Options));
        // Opening a screen on top of Options doesn't make Options the last screen.
        Assert.Equal(ScreenType.Pause, Screens.LastScreen);

        Screens.HideScreen(ScreenType.Backscreen);
        // Hiding takes effect at once, with no frame in between.
        Assert.Equal(ScreenType.Options, Screens.GetTopmostScreen());
    }

    [Theory]
    [InlineData("HideBannerAd", 1)]
    [InlineData("LoadBannerAd", 2)]
    public void A_change_that_throws_costs_only_its_own_request(string failingLine, int occurrence)
    {
        // Going in game, the advert manager's debug lines come from inside the change: the banner is hidden before
        // the screen shows, loaded by the screen's own banner as it shows, and asked for again a frame later.
        AdMob_Manager.Instance.debugLogging = true;
        var seen = 0;
        // The log's event outlives the test, so the handler is removed in a finally block; left
        // there, it could throw in other tests.
        Log.Written += BreakOnce;
        try
        {
            Screens.SetScreen(ScreenType.Ingame, closeOthers: true);
            game.RunFrames(3);
            Screens.SetScreen(ScreenType.Options, closeOthers: true);
            Screens.SetScreen(ScreenType.Backscreen, closeOthers: false);
            game.RunFrames(3);
        }
        finally
        {
            Log.Written -= BreakOnce;
        }

        // The failure is reported once, and the two later requests are still carried out and leave
        // the queue empty.
        Assert.Equal(1, game.Errors.Take("listener gave up"));
        Assert.True(Screens.IsScreenTopmost(ScreenType.Backscreen) && Screens.IsScreenActive(ScreenType.Options));
        Assert.Empty(Screens.ScreenQueueList);

        void BreakOnce(LogEntry entry)
        {
            // Matching lines alone are counted, because the right side runs only if the left is
            // true. The count equals the occurrence once, so the handler throws a single time.
            if (entry.Message.Contains(failingLine) && ++seen == occurrence)
            {
                throw new IOException("The log's listener gave up");
            }
        }
    }

    [Fact]
    public void An_answer_can_lead_to_another_question_and_the_close_button_gives_none()
    {
        var answers = "";
        // The second question is asked from within the answer to the first, so closing the first
        // must not take the second down with it.
        Popup.ShowMessage("First", "", AskAgain, () => answers += "first no");

        game.Click("Yes");
        Assert.True(game.Shows("Second"));
        game.Click(Popup.ButtonClose);

        Assert.False(Popup.IsShown);
        // Neither answer of the second question ran when it was closed.
        Assert.Equal("first yes", answers);

        void AskAgain()
        {
            answers += "first yes";
            Popup.ShowCloseButton();
            Popup.ShowMessage("Second", "", () => answers += "second yes", () => answers += "second no");
        }
    }

    [Fact]
    public void A_popup_or_the_click_lock_keeps_every_device_from_the_screen_underneath()
    {
        var options = game.Button("Options");
        ClickLockManager.Instance.ShowClickLock("Hold on!");
        // The mouse and then the keys try to get past the lock; if either did, Options would be
        // the active screen at the end.
        game.Click(options);
        game.Press(Key.Down);
        game.Press(Key.Enter);
        ClickLockManager.Instance.HideClickLock();

        Popup.ShowMessage("Notice", "");
        // The tap falls on a button under the popup and must be lost, while the popup's own button
        // still answers.
        game.Tap(options);
        game.Choose(game.Button("Ok"));

        Assert.False(Popup.IsShown);
        Assert.Equal(ScreenType.Menu, Screens.ActiveScreen);
    }

    [Fact]
    public void A_button_that_was_held_when_a_popup_came_up_does_not_answer_it()
    {
        game.Press(Key.Down);
        Screens.SetScreen(ScreenType.Loading, closeOthers: true);
        // The key goes down before the popup appears and isn't released in this test, so the
        // frames that follow see a key held and not a new press.
        game.Input.Press(Key.Enter);
        Popup.ShowMessage("Notice", "");

        game.Run(0.2f);

        Assert.True(Popup.IsShown);
    }

    [Fact]
    public void The_highlight_starts_on_the_main_action_wraps_round_and_goes_at_a_touch()
    {
        var (play, vehicles) = (game.Button("Play"), game.Button("Vehicles"));
        // Taken before any highlight, to show later that the colour is fully restored.
        var plain = vehicles.Color;
        Assert.True(play.IsHighlighted);

        // Up from the first button wraps to the far end; the first Down returns to Play and the
        // second reaches Vehicles.
        game.Press(Key.Up);
        Assert.False(play.IsHighlighted);
        game.Press(Key.Down);
        game.Press(Key.Down);
        Assert.True(vehicles.IsHighlighted);
        Assert.NotEqual(plain, vehicles.Color);

        // A press in the middle of the screen ends navigation by keys and takes the highlight
        // away.
        game.Swipe(game.Host.ScreenSize / 2f, Vector2.Zero);
        Assert.Equal((false, plain), (vehicles.IsHighlighted, vehicles.Color));
    }
}
