/*
 * Changes settings through the options screen as a player would, then reads them from the saved
 * stores or from the game manager. Tests that restart the game show that a choice was written to
 * the save and how it is applied at launch. Buttons are found by their labels, so the order of the
 * presses has to follow the order in which the screens open.
 */
using Valdrake.Harness;

namespace Valdrake.Tests.Game.Menus;

public sealed class OptionsTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.AtMenu();

    private static AnalyticsStore Progress => SaveDataManager.Instance.PlayerAnalytics;

    private static SettingsStore Settings => SaveDataManager.Instance.PlayerSettings;

    public void Dispose() => game.Dispose();

    [Theory]
    [ClassData(typeof(EveryDevice))]
    public void What_is_changed_with_any_device_is_still_there_next_time(Device device)
    {
        // "Yes" and "Ok" belong to the dialogues that Fast Graphics brings up. Sound is left
        // alone, so its value shows that the music switch changes nothing else.
        foreach (var button in new[] { "Options", "Music", "Aim Assist", "Fast Graphics", "Yes", "Ok", "Back" })
            game.Use(device, button);
        Assert.Equal(ScreenType.Menu, ScreenManager.Instance.GetTopmostScreen());

        game.Restart();
        game.RunFrames();

        Assert.Equal(
            (true, false, false, true),
            (Settings.SoundEnabled, Settings.MusicEnabled, Settings.UseAimAssist, Progress.FastGraphicsMode));
    }

    [Fact]
    public void Declining_fast_graphics_puts_the_switch_back()
    {
        game.Click("Options");
        game.Click("Fast Graphics");
        game.Click("No");

        // Both the switch on screen and the stored value have to be off.
        Assert.False(((Toggle)game.Button("Fast Graphics")).IsOn || Progress.FastGraphicsMode);
    }

    [Theory]
    [InlineData(0.001f, 10f)]
    [InlineData(0.5f, 17f)]
    [InlineData(0.75f, 23.5f)]
    public void The_slider_has_the_default_sensitivity_in_its_middle(float along, float sensitivity)
    {
        game.Click("Options");

        // A swipe of no length is a press at one point. The two halves have different scales: 10
        // to 17 up to the middle and 17 to 30 beyond it, so 0.75 gives 17 + 6.5 = 23.5.
        game.Swipe(game.Showing<Slider>().Single().ToScreen(new Vector2(along, 0.5f)), Vector2.Zero);

        Assert.Equal(sensitivity, Settings.RotationSensitivity, 0.05f);
    }

    [Fact]
    public void Holding_right_runs_the_slider_to_its_end_and_reset_works_every_time()
    {
        game.Click("Options");
        // The second round moves the slider away again, which shows that the reset isn't good for
        // one use only.
        for (var round = 0; round < 2; round++)
        {
            // The highlight rests on the button around the slider, so that is chosen before the
            // key is held.
            game.Choose(game.Showing<Slider>().Single().SceneObject.FindInParents<Button>()!);
            game.Hold(Key.Right, 2f);
            Assert.Equal(30f, GameManager.Instance.RotationSensitivity);

            game.Click("Reset Sensitivity");
            game.Click("Ok");
            Assert.Equal(17f, Settings.RotationSensitivity);
        }
    }

    [Fact]
    public void Turning_tutorials_back_on_brings_the_hints_back()
    {
        (Progress.DoShowInitialTutorial, Progress.HasHadGunPurchasePopup) = (false, true);
        game.Click("Options");

        game.Click("Tutorials");

        // One switch sets both flags: the tutorial is to be shown again and the weapon purchase
        // hint counts as not yet seen.
        Assert.Equal((true, false), (Progress.DoShowInitialTutorial, Progress.HasHadGunPurchasePopup));
    }

    [Fact]
    public void A_touch_player_chooses_a_hand_and_a_way_to_steer()
    {
        foreach (var button in new[] { "Options", "Change Controls", "Driving Layout", "Left-Handed", "Wheel" })
            game.Use(Device.Touch, button);

        // The last choice also closes the control screens, which is why the options are on top
        // again.
        Assert.Equal((false, GameManager.ControlMethods.Steering), (Settings.IsRightHanded, Settings.ControlMethod));
        Assert.Equal(ScreenType.Options, ScreenManager.Instance.GetTopmostScreen());
    }

    [Fact]
    public void Tilt_can_be_chosen_only_where_there_is_a_sensor_to_tilt()
    {
        foreach (var button in new[] { "Options", "Change Controls" })
            game.Use(Device.Touch, button);
        // The button can be pressed without a sensor, but it only explains itself and leaves the
        // method as it was.
        game.Use(Device.Touch, "Tilt");
        Assert.True(game.Shows(TiltChoice.Unavailable));
        Assert.Equal(GameManager.ControlMethods.Button, Settings.ControlMethod);

        game.Input.HasAccelerometer = true;
        // The new sensor is noticed as frames run, so one has to pass before the next tap.
        game.RunFrames();
        game.Use(Device.Touch, "Tilt");
        Assert.Equal(GameManager.ControlMethods.Tilt, Settings.ControlMethod);

        // A choice stored where there was a sensor gives the buttons where there is none.
        game.Input.HasAccelerometer = false;
        game.Restart();
        game.RunFrames();
        // Reads the method in use from the game manager, as distinct from the one stored in the
        // settings.
        Assert.Equal(GameManager.ControlMethods.Button, GameManager.Instance.SelectedControlMethod);
    }
}
