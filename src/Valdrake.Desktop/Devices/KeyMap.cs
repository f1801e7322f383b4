/*
 * Translates SDL's key, mouse and pad button codes into the engine's single Key type through three
 * overloads of Of. Whatever has no counterpart becomes Key.None, so callers need no check for
 * unknown codes.
 */
using SDL;
using static SDL.SDL_GamepadButton;
using static SDL.SDL_Scancode;

namespace Valdrake.Desktop.Devices;

/// <summary>SDL's names for keys and buttons, in the engine's terms.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Scancodes name a key's place on the keyboard, not the letter it types; typed text arrives as
    /// its own event. The ranges need Key to list letters, digits and function keys in SDL's order,
    /// where 0 follows 9: C gives Key.A + 2, and 0 gives Key.Digit1 + 9.
    /// </summary>
    public static Key Of(SDL_Scancode code) => code switch
    {
        >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (code - SDL_SCANCODE_A),
        >= SDL_SCANCODE_1 and <= SDL_SCANCODE_0 => Key.Digit1 + (code - SDL_SCANCODE_1),
        >= SDL_SCANCODE_F1 and <= SDL_SCANCODE_F12 => Key.F1 + (code - SDL_SCANCODE_F1),
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_PAGEUP => Key.PageUp,
        SDL_SCANCODE_PAGEDOWN => Key.PageDown,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER or SDL_SCANCODE_SELECT => Key.Enter,
        SDL_SCANCODE_ESCAPE or SDL_SCANCODE_AC_BACK => Key.Escape,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_TAB => Key.Tab,
        SDL_SCANCODE_SPACE => Key.Space,
        SDL_SCANCODE_LSHIFT => Key.LeftShift,
        SDL_SCANCODE_RSHIFT => Key.RightShift,
        SDL_SCANCODE_LCTRL => Key.LeftControl,
        SDL_SCANCODE_RCTRL => Key.RightControl,
        _ => Key.None,
    };

    /// <summary>
    /// InputDevices compares the result with Key.MouseLeft when the mouse is a finger, so the other
    /// buttons do nothing there.
    /// </summary>
    public static Key Of(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => Key.MouseLeft,
        SDLButton.SDL_BUTTON_RIGHT => Key.MouseRight,
        SDLButton.SDL_BUTTON_MIDDLE => Key.MouseMiddle,
        _ => Key.None,
    };

    /// <summary>
    /// Face buttons go by position, whatever is printed on them. The triggers are missing because
    /// SDL reports them as axes.
    /// </summary>
    public static Key Of(SDL_GamepadButton button) => button switch
    {
        SDL_GAMEPAD_BUTTON_SOUTH => Key.PadBottom,
        SDL_GAMEPAD_BUTTON_EAST => Key.PadRight,
        SDL_GAMEPAD_BUTTON_WEST => Key.PadLeft,
        SDL_GAMEPAD_BUTTON_NORTH => Key.PadTop,
        SDL_GAMEPAD_BUTTON_BACK => Key.PadSelect,
        SDL_GAMEPAD_BUTTON_START => Key.PadStart,
        SDL_GAMEPAD_BUTTON_LEFT_STICK => Key.PadLeftStick,
        SDL_GAMEPAD_BUTTON_RIGHT_STICK => Key.PadRightStick,
        SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => Key.PadLeftBumper,
        SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => Key.PadRightBumper,
        SDL_GAMEPAD_BUTTON_DPAD_UP => Key.DpadUp,
        SDL_GAMEPAD_BUTTON_DPAD_DOWN => Key.DpadDown,
        SDL_GAMEPAD_BUTTON_DPAD_LEFT => Key.DpadLeft,
        SDL_GAMEPAD_BUTTON_DPAD_RIGHT => Key.DpadRight,
        _ => Key.None,
    };
}
