/*
 * Tests how window events become input, using a real window on an X display. Open makes the
 * window, host and scene, and skips the test where no display is to be had. Keys and clicks come
 * from xdotool, while focus loss and requests to close are pushed straight onto SDL's queue. Since
 * such input arrives at no fixed time, RunUntil runs frames until the expected state shows.
 */
using SDL;
using Valdrake.Desktop;
using Valdrake.Desktop.Startup;
using static SDL.SDL3;

namespace Valdrake.Tests.Desktop;

/// <summary>A real window, with one button in its top left corner.</summary>
public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// These stay null until Open has run, and also when it skips the test, which is why Dispose
    /// checks each of them.
    /// </summary>
    private GameWindow? window;
    private DesktopHost? host;
    private Scene? scene;
    private int clicks;

    private InputState Input => scene!.Input;

    [Fact]
    public void Keys_and_clicks_arrive_and_losing_focus_lets_go_of_them()
    {
        Open(mouseIsFinger: false);

        VirtualScreen.Send("windowfocus --sync %1 mousemove --window %1 20 10 click 1 keydown w");
        RunUntil(() => clicks == 1 && Input.IsHeld(Key.W));
        // The pointer was put 10 below the top of a window 240 high, and the position counts from
        // the bottom: 240 - 10 = 230.
        Assert.Equal(new Vector2(20f, 230f), Input.MousePosition);
        Assert.Equal([InputState.KeyboardName], Input.DeviceNames);

        // No keyup has been sent, so W is still down on the display and only the loss of focus can
        // let go of it.
        Push(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST);
        RunUntil(() => !Input.IsHeld(Key.W));
        VirtualScreen.Send("keyup w windowsize %1 400 300");
        RunUntil(() => host!.ScreenSize == new Vector2(400f, 300f));

        Push(SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED);
        RunUntil(() => host!.WantsToQuit);
    }

    [Fact]
    public void While_there_is_no_scene_to_hand_them_to_a_request_to_close_is_kept_and_a_new_size_noted()
    {
        Open(mouseIsFinger: false);
        VirtualScreen.Send("windowsize --sync %1 400 300");
        Push(SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED);

        // The new size reaches the window's events once the screen has carried it out.
        for (int wait = 0; wait < 100 && (!host!.WantsToQuit || host.ScreenSize != new Vector2(400f, 300f)); wait++)
        {
            // Takes in events without running a frame of the scene, as the host must when it has
            // none. With the pause below, the loop waits about a second at most.
            host.KeepAnswering();
            SDL_Delay(10);
        }

        Assert.True(host!.WantsToQuit);
        Assert.Equal(new Vector2(400f, 300f), host.ScreenSize);
    }

    [Fact]
    public void In_touch_mode_the_mouse_is_a_finger_and_no_keyboard_is_listed()
    {
        Open(mouseIsFinger: true);

        // The button is pressed and not released, so that the touch can be seen before the release
        // turns it into a click.
        VirtualScreen.Send("windowfocus --sync %1 mousemove --window %1 20 10 mousedown 1");
        RunUntil(() => Input.Touches.Count == 1);
        VirtualScreen.Send("mouseup 1");

        RunUntil(() => clicks == 1);
        Assert.Empty(Input.DeviceNames);
    }

    [Fact]
    public unsafe void A_pad_can_come_and_go_and_leaves_nothing_held()
    {
        Open(mouseIsFinger: false);
        VirtualScreen.Send("windowfocus --sync %1");
        SDL_VirtualJoystickDesc description = new()
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = 6,
            nbuttons = 15,
        };

        SDL_JoystickID id = SDL_AttachVirtualJoystick(&description);
        // The pad is listed before the keyboard, under whatever name SDL gives it.
        RunUntil(() => Input.DeviceNames is [_, InputState.KeyboardName]);
        SDL_SetJoystickVirtualButton(SDL_GetJoystickFromID(id), (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH, true);
        SDL_SetJoystickVirtualAxis(
            SDL_GetJoystickFromID(id), (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, short.MaxValue);
        RunUntil(() => Input.IsHeld(Key.PadTop) && Input.GetAxis(PadAxis.LeftStickX) == 1f);

        // The pad goes while its button is down and its stick pushed over. No release is sent, so
        // the input has to clear both by itself.
        SDL_DetachVirtualJoystick(id);
        RunUntil(() => Input.DeviceNames.Count == 1 && !Input.IsHeld(Key.PadTop));
        Assert.Equal(0f, Input.GetAxis(PadAxis.LeftStickX));
    }

    public void Dispose()
    {
        // Taken down in the reverse order of making, since the scene uses the host and the host
        // uses the window.
        scene?.Dispose();
        host?.Dispose();
        window?.Dispose();
    }

    private static unsafe void Push(SDL_EventType type)
    {
        SDL_Event e = new() { type = (uint)type };
        // SDL copies the event onto its queue, so a local variable will do.
        SDL_PushEvent(&e);
    }

    private void Open(bool mouseIsFinger)
    {
        Assert.SkipUnless(VirtualScreen.IsAvailable, VirtualScreen.Missing);
        window = new GameWindow(new WindowOptions(320, 240, Tier: 0));
        host = new DesktopHost(window, Path.GetTempPath(), mouseIsFinger);
        scene = new Scene(host: host);
        // The button covers the point (20, 10) from the top left, where the tests click.
        scene.Ui.Root.Add(new Button { Clicked = () => clicks++ }.At(Anchor.TopLeft).Sized(300f, 200f));
        host.RunFrame(scene);
    }

    private void RunUntil(Func<bool> condition)
    {
        // The condition is asked again and again, so it must not change anything. After 600 frames
        // it is asked once more, and the test fails if it still doesn't hold.
        for (int frame = 0; frame < 600 && !condition(); frame++)
            host!.RunFrame(scene!);
        Assert.True(condition());
    }
}
