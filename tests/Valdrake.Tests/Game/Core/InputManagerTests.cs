/*
 * Drives the input manager through a headless game and reads back what it made of device names,
 * axes, keys and fingers. Each test starts its own game, changes the simulated input and then runs
 * frames, because the manager takes up most changes on a frame. The last two tests cover the
 * popups that greet a keyboard or ask for a controller.
 */
using Valdrake.Harness;
using static Valdrake.Game.Core.InputManager;

namespace Valdrake.Tests.Game.Core;

public class InputManagerTests
{
    private static InputManager Manager => InputManager.Instance;

    [Theory]
    [InlineData("Microsoft X-Box 360 pad", ButtonMapType.Xbox, false)]
    [InlineData("PLAYSTATION(R)3 Controller", ButtonMapType.Sony, true)]
    [InlineData("Amazon Game Controller", ButtonMapType.Amazon, false)]
    [InlineData("Some other pad", ButtonMapType.Default, false)]
    public void The_first_named_controller_is_the_main_one(string name, ButtonMapType family, bool isDS3)
    {
        using var game = HeadlessGame.AtMenu();

        // The empty name goes in front of the real one, so the manager has to skip a slot without
        // a name to find its main controller.
        game.Input.DeviceNames.InsertRange(0, ["", name]);
        game.RunFrames();

        Assert.Equal((family, isDS3), (Manager.MainController!.Type, Manager.MainController.IsDS3));
        Assert.False(MessagePopupManager.Instance.IsShown);
    }

    [Fact]
    public void A_stick_starts_controller_mode_and_a_finger_or_unplugging_ends_it()
    {
        using var game = HeadlessGame.AtMenu(new Installation { Settings = new() { Touch = true } });
        game.Input.DeviceNames.Add("Xbox pad");
        // The steps below build on each other: each call leaves its input in place for the next,
        // and three frames pass before the mode is read.
        bool ActiveAfter(Action act)
        {
            act();
            game.RunFrames(3);
            return Manager.IsControllerActive;
        }

        // A trigger does not count as taking up the pad, even when fully pressed, while a stick at
        // 0.3 does.
        Assert.False(ActiveAfter(() => game.Input.SetAxis(PadAxis.RightTrigger, 1f)));
        Assert.True(ActiveAfter(() => game.Input.SetAxis(PadAxis.LeftStickX, 0.3f)));
        Assert.False(ActiveAfter(() => game.Input.PlaceFinger(0, new Vector2(700f, 400f))));
        // The stick has been held at 0.3 all along, so lifting the finger is enough to bring
        // controller mode back.
        Assert.True(ActiveAfter(() => game.Input.LiftFinger(0)));
        Assert.False(ActiveAfter(game.Input.DeviceNames.Clear));
    }

    [Fact]
    public void A_touch_axis_holds_over_the_controller()
    {
        using var game = HeadlessGame.AtMenu();
        game.Input.SetAxis(PadAxis.RightTrigger, 0.75f);
        game.Input.SetAxis(PadAxis.LeftTrigger, 0.25f);
        game.RunFrames();
        // The triggers are subtracted: 0.75 forward less 0.25 back gives 0.5.
        Assert.Equal(0.5f, Manager.GetAcceleration(MovementType.Both));

        Manager.SetAxis(InputNames.VerticalTouch, -0.2f);

        // The triggers are still held and no frame has run, so the touch value must replace their
        // 0.5 at once and not be added to it.
        Assert.Equal(-0.2f, Manager.GetAcceleration(MovementType.Both));
    }

    [Theory]
    [InlineData(Key.V)]
    [InlineData(Key.PadLeft)]
    public void The_view_button_changes_the_view_and_nothing_else(Key key)
    {
        using var game = HeadlessGame.OnPatrol();
        if (key == Key.PadLeft)
            game.PlugInPad();
        game.Input.Press(key);
        game.RunFrames(2);

        Assert.Equal(1, CameraManager.Instance.CameraAngle);
        // Guards against a key or button that is also bound to driving: changing the view must not
        // move the vehicle.
        Assert.Equal(0f, Manager.GetAcceleration(MovementType.Both));
    }

    [Fact]
    public void A_stick_that_is_pushed_slowly_is_one_step_in_a_menu()
    {
        using var game = HeadlessGame.OnPatrol();
        float steps = 0f;

        for (float push = 0.1f; push <= 1f; push += 0.1f)
        {
            game.Input.SetAxis(PadAxis.LeftStickY, push);
            game.RunFrames();
            // Rounding up turns any positive fraction into a whole step. If the slow push were
            // reported on two frames, say as 0.3 and 0.4, the sum would be 2.
            steps += MathF.Ceiling(Manager.GetMenuNavigation());
        }

        Assert.Equal(1f, steps);
    }

    [Fact]
    public void The_keyboard_is_explained_at_start_and_Enter_alone_dismisses_that()
    {
        using HeadlessGame game = new();
        game.RunFrames(4);
        Assert.True(game.Shows("Keyboard Controller Detected"));

        game.Press(Key.Enter);
        Assert.False(game.Shows("Keyboard Controller Detected"));

        // Enter closed the explanation for now, but H must still be able to bring it back.
        game.Press(Key.H);
        Assert.True(game.Shows("Keyboard Controller Detected"));
    }

    [Fact]
    public void The_TV_edition_asks_once_for_a_controller()
    {
        using HeadlessGame game = new(new Installation { Settings = new() { Edition = Edition.Tv, Touch = true } });
        game.RunFrames(4);
        Assert.True(game.Shows("No Input Device Connected!"));

        game.Click("Ok");
        // It took no more than four frames for the question to appear at first, so a repeat would
        // show within the same time.
        game.RunFrames(4);

        Assert.False(game.Shows("No Input Device Connected!"));
    }
}
