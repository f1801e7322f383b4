/*
 * Interrupts a question, a screen change or a throw with some other action and then checks which
 * screen is on top and whether the game is paused. The helpers at the end bring a game to the
 * point of interruption: a touch menu, the control selection of the first level, a pad in use or
 * the offer of another vehicle. Their order matters, since taking up a pad before or after the
 * control selection opens are different cases. Many tests run a few extra frames before they
 * check, so that a change still under way can do its harm.
 */
using Valdrake.Content.Weapons;
using Valdrake.Harness;

namespace Valdrake.Tests.Game.Core;

/// <summary>A player who does something else in the middle of a question is never left in a frozen game.</summary>
public class InterruptedFlowTests
{
    private const string VehicleOffer = "There's more vehicles to try!";

    /// <summary>
    /// These look up the current instance on each use, because each test starts a new game and one
    /// of them also restarts it.
    /// </summary>
    private static GameManager Flow => GameManager.Instance;
    private static ScreenManager Screens => ScreenManager.Instance;
    private static AnalyticsStore Progress => SaveDataManager.Instance.PlayerAnalytics;

    [Theory]
    [InlineData(true, ScreenType.Ingame)]
    [InlineData(false, ScreenType.Options)]
    public void Taking_up_a_pad_leaves_the_control_selection(bool isInLevel, ScreenType expected)
    {
        using var game = AtTouchMenu();
        // The same selection is reached in two ways: by a level that waits for an answer, and
        // directly from the menu. Closing it must lead into the game in the first case and to the
        // options in the second.
        if (isInLevel)
            EnterFirstLevel(game);
        else
            Screens.SetScreen(ScreenType.ControlSelectAdvanced, closeOthers: true);

        TakeUpPad(game);

        Assert.Equal((expected, false), (Screens.GetTopmostScreen(), Flow.IsPaused));
    }

    [Fact]
    public void Resuming_while_the_back_screen_is_on_its_way_leaves_the_game_running()
    {
        using var game = HeadlessGame.OnPatrol();
        game.Press(Key.Escape);

        // Both calls fall in the same frame, so the resume comes before the back screen is up. The
        // four frames let a late screen arrive and pause the game again, if it can.
        GameManager.Instance.ToggleBackscreen();
        GameManager.Instance.ResumeGame();
        game.RunFrames(4);

        Assert.Equal((true, 1f), (ScreenManager.Instance.IsIngame(), Time.Scale));
    }

    [Fact]
    public void A_question_that_a_message_replaces_ends_its_pause_with_that_message()
    {
        using var game = HeadlessGame.OnPatrol();
        RatingManager.Instance.ProcessRate();

        // The message takes the place of the rating question, whose own answer buttons can then no
        // longer end the pause.
        MessagePopupManager.Instance.ShowMessage("Referral Reward!", "An answer that came late.");
        game.RunFrames(2);
        // Time must still stand while the replacement is up; it is the Ok on that message that
        // starts it again.
        Assert.Equal(0f, Time.Scale);
        game.Click("Ok");

        Assert.Equal(1f, Time.Scale);
    }

    [Fact]
    public void Putting_a_pad_down_keeps_the_control_selection_up()
    {
        using var game = AtTouchMenu();
        TakeUpPad(game);
        EnterFirstLevel(game);

        // The tap is a touch while the pad is in use, so it ends controller mode and answers the
        // selection in one go. If the mode change closed or rebuilt the screen, the answer would
        // be lost.
        game.Tap(game.Button(ButtonType.SelectSteeringControls));
        game.RunFrames(2);

        Assert.True(Screens.IsIngame() && !Flow.IsPaused);
    }

    [Fact]
    public void Keys_of_the_game_neither_act_under_a_question_nor_replace_it()
    {
        using var game = HeadlessGame.OnPatrol();
        EarnVehicleOffer(game);

        // Without a question, H opens the keyboard explanation and C gets the officer out. Here
        // the offer must stay up and the officer in the vehicle.
        game.Press(Key.H);
        game.Press(Key.C);

        Assert.True(game.Shows(VehicleOffer) && Flow.IsInVehicleMode);
    }

    [Theory]
    [InlineData(false, ScreenType.Ingame)]
    [InlineData(true, ScreenType.Menu)]
    public void Closing_the_offered_vehicle_selection_lifts_the_pause(bool isWrecked, ScreenType expected)
    {
        using var game = HeadlessGame.OnPatrol();
        // The officer gets out first, so the last check can show that closing the selection also
        // takes the figure on foot away.
        game.Press(Key.C);
        VehicleManager.Instance.GetActiveVehicleSaveData()!.IsDestroyed = isWrecked;
        EarnVehicleOffer(game);
        game.Click("Yes show vehicles!");
        game.RunFrames(2);

        game.Press(Key.Escape);
        // With a usable vehicle the level loads again; with a wrecked one the way leads to the
        // menu and there is no loading screen to pass.
        if (!isWrecked)
            game.PassLoadingScreen();

        Assert.Equal((expected, false), (Screens.GetTopmostScreen(), Flow.IsPaused));
        Assert.False(PlayerHandler.Instance.SceneObject.IsActive);
    }

    [Fact]
    public void A_player_who_has_seen_the_vehicle_selection_is_not_offered_it()
    {
        using var game = HeadlessGame.AtMenu();
        // The click shows the vehicle selection once, and the restart proves that this is
        // remembered in the saved progress and not just in memory.
        game.Click(ButtonType.StartGameMap1);
        game.Restart();
        game.GoOnPatrol();

        EarnVehicleOffer(game);

        Assert.False(game.Shows(VehicleOffer));
    }

    [Fact]
    public void A_level_that_was_left_in_the_middle_of_a_throw_starts_again_at_the_wheel()
    {
        using var game = HeadlessGame.OnPatrol();
        game.Press(Key.C);
        game.Arm(WeaponCatalogue.FragGrenadeId);
        game.Press(Key.MouseLeft);
        // Makes sure that the throw is really under way, since the test would prove nothing if the
        // level were left before or after it.
        Assert.True(PlayerManager.Instance.IsGranadeAnimating);

        // Flipping the vehicle reloads the level, and nothing of the interrupted throw may remain
        // in the mode or the camera.
        VehicleManager.Instance.FlipVehicle();
        game.PassLoadingScreen();

        Assert.True(Flow.IsInVehicleMode);
        Assert.Equal(CameraManager.CameraMode.IngameDriving, CameraManager.Instance.CurrentCameraMode);
    }

    private static HeadlessGame AtTouchMenu() =>
        HeadlessGame.AtMenu(new Installation { Settings = new() { Touch = true } });

    /// <summary>
    /// Setting ContinueFromLoading ahead of time replaces the press on Continue, so the loading
    /// screen passes by itself. This works for a first level in touch mode; otherwise the control
    /// selection would not come up and the wait would fail.
    /// </summary>
    private static void EnterFirstLevel(HeadlessGame game)
    {
        game.FrameSeconds = 0.05f;
        Flow.EnterGame();
        Flow.ContinueFromLoading = true;
        game.RunUntil(() => Screens.IsScreenTopmost(ScreenType.ControlSelectAdvanced));
        game.Run(0.5f);
    }

    private static void TakeUpPad(HeadlessGame game)
    {
        // The name must be listed for a frame or more before the press, so that the manager knows
        // the pad when its button goes down.
        game.Input.DeviceNames.Add(HeadlessGame.PadName);
        game.RunFrames(2);
        game.Press(Key.DpadDown);
        game.RunFrames(2);
    }

    /// <summary>
    /// Cash of 5000 is just enough for the offer, as 4999 brings none. Two frames then give the
    /// game time to notice and ask.
    /// </summary>
    private static void EarnVehicleOffer(HeadlessGame game)
    {
        (Progress.PlayerCash, Progress.TotalIngamePlayTime) = (5000, 720f);
        game.RunFrames(2);
    }
}
