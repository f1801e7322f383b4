/*
 * Carries SDL's events into the InputState that the caller passes in, with positions in pixels and
 * y growing upwards. DesktopHost starts SDL's gamepad and sensor subsystems before it constructs
 * this, then calls Handle for each event it doesn't use itself, and ListDevices once the queue is
 * empty. With mouseIsFinger set, the left mouse button acts as one more finger and the mouse
 * itself is not reported. Pads owns the open gamepads, while the accelerometer is held here.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Valdrake.Desktop.Devices;

/// <summary>Turns SDL's keyboard, mouse, touch, pad and sensor events into the engine's input state.</summary>
internal sealed unsafe class InputDevices : IDisposable
{
    /// <summary>
    /// FingerOf's remainders stop one short of this value, so the mouse can't share an id with a
    /// real finger.
    /// </summary>
    private const int MouseFinger = int.MaxValue;

    private readonly GameWindow window;
    private readonly bool mouseIsFinger;
    /// <summary>
    /// Looked for once, at construction; null when no accelerometer was found or it didn't open.
    /// </summary>
    private readonly SDL_Sensor* accelerometer = OpenAccelerometer();
    /// <summary>
    /// Starts true so that the first ListDevices fills the list even if no pad is ever added.
    /// </summary>
    private bool namesAreStale = true;

    public InputDevices(GameWindow window, bool mouseIsFinger)
    {
        this.window = window;
        this.mouseIsFinger = mouseIsFinger;
    }

    public Pads Pads { get; } = new();

    /// <summary>
    /// Key repeats and the full-screen shortcut don't get this far, as DesktopHost takes them
    /// first.
    /// </summary>
    public void Handle(in SDL_Event e, InputState input)
    {
        switch (e.Type)
        {
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                Set(input, KeyMap.Of(e.key.scancode), e.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_MOUSE_MOTION:
                MoveMouse(e.motion, input);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                Click(e.button, input);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.TurnWheel(e.wheel.y);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION:
                // SDL gives fingers as fractions of the window from its top left: in an 800 by 600
                // window, (0.25, 0.25) becomes (200, 450).
                input.PlaceFinger(FingerOf(e.tfinger), new Vector2(e.tfinger.x, 1f - e.tfinger.y) * window.Size);
                break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                input.LiftFinger(FingerOf(e.tfinger));
                break;
            case SDL_EVENT_GAMEPAD_ADDED:
                Pads.Add(e.gdevice.which);
                namesAreStale = true;
                break;
            case SDL_EVENT_GAMEPAD_REMOVED:
                // SDL has already sent the releases of whatever the pad was holding.
                Pads.Remove(e.gdevice.which);
                namesAreStale = true;
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP:
                Set(input, KeyMap.Of(e.gbutton.Button), e.gbutton.down);
                break;
            // The casts rely on PadAxis being numbered as SDL numbers its axes; anything beyond
            // the right trigger is dropped.
            case SDL_EVENT_GAMEPAD_AXIS_MOTION when e.gaxis.axis <= (int)PadAxis.RightTrigger:
                input.SetAxis((PadAxis)e.gaxis.axis, Pads.Read((PadAxis)e.gaxis.axis, e.gaxis.value));
                break;
            // A pad's sensor counts only while the device has none of its own, or the two would
            // overwrite each other.
            case SDL_EVENT_GAMEPAD_SENSOR_UPDATE when accelerometer == null:
                // A pad's face is its y axis, where a device's screen is its z axis.
                input.Acceleration = Gravity(e.gsensor.data[0], -e.gsensor.data[2], e.gsensor.data[1]);
                break;
            // The accelerometer is the only sensor opened here, so its type needs no check.
            case SDL_EVENT_SENSOR_UPDATE:
                input.Acceleration = Gravity(e.sensor.data[0], e.sensor.data[1], e.sensor.data[2]);
                break;
        }
    }

    /// <summary>
    /// Runs on every poll, but rebuilds the names only after a pad has come or gone.
    /// </summary>
    public void ListDevices(InputState input)
    {
        if (!namesAreStale)
            return;

        namesAreStale = false;
        input.DeviceNames.Clear();
        input.DeviceNames.AddRange(Pads.Names);
        input.HasAccelerometer = accelerometer != null || Pads.HaveAccelerometer;
        if (!mouseIsFinger)
            input.DeviceNames.Add(InputState.KeyboardName);
    }

    public void Dispose()
    {
        Pads.Dispose();
        if (accelerometer != null)
            SDL_CloseSensor(accelerometer);
    }

    /// <summary>
    /// Folds SDL's 64-bit id into 0 to int.MaxValue - 1: 2147483650 becomes 3.
    /// </summary>
    private static int FingerOf(in SDL_TouchFingerEvent finger) => (int)((ulong)finger.fingerID % MouseFinger);

    private static void Set(InputState input, Key key, bool down)
    {
        if (down)
            input.Press(key);
        else
            input.Release(key);
    }

    /// <summary>A sensor measures the push against gravity, in metres per second squared.</summary>
    private static Vector3 Gravity(float x, float y, float z) => new Vector3(x, y, z) / -SDL_STANDARD_GRAVITY;

    private static SDL_Sensor* OpenAccelerometer()
    {
        using SDLArray<SDL_SensorID>? sensors = SDL_GetSensors();
        // With no sensor list the comparison with null is false, so the loop is skipped and the
        // result is null.
        for (int i = 0; i < sensors?.Count; i++)
        {
            if (SDL_GetSensorTypeForID(sensors[i]) == SDL_SensorType.SDL_SENSOR_ACCEL)
                return SDL_OpenSensor(sensors[i]);
        }

        return null;
    }

    private void MoveMouse(in SDL_MouseMotionEvent motion, InputState input)
    {
        // Movement has only its sign flipped, whereas a position is measured from the bottom edge.
        // As a finger, the mouse counts only while the left button is held, so hovering touches
        // nothing.
        Vector2 position = ToScreen(motion.x, motion.y);
        if (!mouseIsFinger)
            input.MoveMouse(position, new Vector2(motion.xrel, -motion.yrel) * window.PixelDensity);
        else if (motion.state.HasFlag(SDL_MouseButtonFlags.SDL_BUTTON_LMASK))
            input.PlaceFinger(MouseFinger, position);
    }

    private void Click(in SDL_MouseButtonEvent click, InputState input)
    {
        Key key = KeyMap.Of(click.Button);
        Vector2 position = ToScreen(click.x, click.y);
        if (!mouseIsFinger)
        {
            // Moves the pointer before the button changes, so that the press lands where the click
            // was; the zero adds no movement of its own.
            input.MoveMouse(position, Vector2.Zero);
            Set(input, key, click.down);
        }
        else if (key == Key.MouseLeft && click.down)
        {
            input.PlaceFinger(MouseFinger, position);
        }
        else if (key == Key.MouseLeft)
        {
            input.LiftFinger(MouseFinger);
        }
    }

    /// <summary>
    /// At a density of 2 in a window 1200 pixels high, (100, 50) becomes (200, 1100).
    /// </summary>
    private Vector2 ToScreen(float x, float y) => new(x * window.PixelDensity, window.Size.Y - y * window.PixelDensity);
}
