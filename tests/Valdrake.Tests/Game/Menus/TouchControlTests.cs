/*
 * Drives the on-screen controls and the message queue of a patrol started with touch on. Fingers
 * are placed and lifted through the game's input, frames are run, and the result is read from the
 * managers' singletons as steering and throttle. A finger stays down until it is lifted, so
 * successive drags with the same number continue one touch.
 */
using Valdrake.Harness;

namespace Valdrake.Tests.Game.Menus;

public sealed class TouchControlTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.OnPatrol(new Installation { Settings = new() { Touch = true } });

    private static float Steering => InputManager.Instance.GetHorizontalTurn(InputManager.MovementType.Both);

    private static Kestrom.VehicleController Controller =>
        VehicleManager.Instance.GetActiveVehicle().CarScript.SelfVehicleController;

    private static float Throttle => InputManager.Instance.GetAcceleration(InputManager.MovementType.Both);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_wheel_turns_under_the_second_thumb_and_springs_back()
    {
        GameManager.Instance.SetControlMethod(GameManager.ControlMethods.Steering);
        var wheel = Named("Steering wheel");
        var top = wheel.ToScreen(new Vector2(0.5f, 0.9f));

        // Finger 0 holds the accelerator throughout, so the turn by finger 1 also shows that one
        // touch does not cancel the other.
        game.Input.PlaceFinger(0, game.Button("Accelerator").ScreenCentre);
        Drag(1, top, top + new Vector2(80f, 0f));
        var turn = Steering;
        Assert.InRange(turn, 0.3f, 0.7f);
        Assert.True(Throttle > 0f);

        game.Input.LiftFinger(1);
        // The wheel returns evenly: after half its return time half the turn is left, and after
        // the rest it is exactly 0.
        game.Run(wheel.SceneObject.Get<SteeringWheel>().TotalLerpTime / 2f);
        Assert.Equal(turn / 2f, Steering, 0.05f);
        game.Run(0.5f);
        Assert.Equal(0f, Steering);

        // The car's wheels follow the one on the screen in the same frame, all the way to full lock.
        Drag(1, top, top + new Vector2(20f, 0f));
        // Each frame moves the finger 20 units further, from 40 to at most 220. The range check
        // ends the loop with a failure if lock is not reached within ten frames.
        for (var frame = 1; Controller.steerInput < 0.9f; frame++)
        {
            Assert.InRange(frame, 1, 10);
            game.Input.PlaceFinger(1, top + new Vector2(20f + 20f * frame, 0f));
            game.RunFrames();
            Assert.Equal(Steering, Controller.steerInput);
        }
    }

    [Fact]
    public void The_joystick_stays_at_the_rim_until_the_finger_is_back_inside_it()
    {
        GameManager.Instance.SetVehicleMode(false);
        var centre = Named("Joystick").ScreenCentre;

        Drag(0, centre, centre + new Vector2(0f, 400f));
        Assert.Equal(1f, Throttle, 3);
        // The finger comes back from 400 to 200 units without lifting. That is still outside the
        // rim, so the throttle stays at 1.
        Drag(0, centre + new Vector2(0f, 400f), centre + new Vector2(0f, 200f));
        Assert.Equal(1f, Throttle, 3);

        game.Input.LiftFinger(0);
        game.RunFrames();
        Assert.Equal(0f, Throttle);
    }

    [Fact]
    public void Tilt_steers_from_the_way_the_device_was_held_and_gives_way_to_a_controller()
    {
        game.Input.HasAccelerometer = true;
        GameManager.Instance.SetControlMethod(GameManager.ControlMethods.Tilt);
        // Held like this, the device reads 0.6 sideways. Calibration makes that the zero, so lying
        // flat (0 sideways) later steers 0 - 0.6 = -0.6.
        game.Input.Acceleration = new Vector3(0.6f, 0f, -0.8f);
        AccelerometerManager.Instance.SetCalibrationAngle();
        game.Run(0.2f);
        Assert.Equal(0f, Steering, 0.01f);

        game.Input.Acceleration = -Vector3.UnitZ;
        game.Run(0.4f);
        Assert.Equal(-0.6f, Steering, 0.01f);

        game.Input.DeviceNames.Add("Some pad");
        game.Press(Key.DpadUp);
        Assert.Equal(0f, Steering);
    }

    [Fact]
    public void Messages_wait_their_turn_once_each_unless_forced_and_go_with_the_screen()
    {
        var messages = IngameMessageManager.Instance;
        foreach (var text in new[] { "Replaced", "Second", "Second", "Third" })
            messages.ShowMessage(text, 0.2f, 0.1f);
        // Forcing drops the message on show, and a zero fade gives full opacity at once. Third
        // must be up after 0.6 s, which leaves no time for Second to be shown twice.
        messages.ShowMessage("Forced", 0.2f, 0f, forceShow: true);

        game.RunFrames();
        Assert.Equal(("Forced", 1f), (messages.MessageLabel.Text, messages.MessageContainer.Opacity));
        game.Run(0.3f);
        Assert.True(game.Shows("Second"));
        game.Run(0.3f);
        Assert.True(game.Shows("Third"));

        game.Click(ButtonType.PauseGame);
        Assert.False(messages.IsMessageVisible);
    }

    private Widget Named(string name) => game.Showing<Widget>().Single(widget => widget.SceneObject.Name == name);

    /// <summary>
    /// Gives the touch a frame of its own before it moves, so that the game sees a press and then a
    /// drag. The finger is left down.
    /// </summary>
    private void Drag(int finger, Vector2 from, Vector2 to)
    {
        game.Input.PlaceFinger(finger, from);
        game.RunFrames();
        game.Input.PlaceFinger(finger, to);
        game.RunFrames(2);
    }
}
