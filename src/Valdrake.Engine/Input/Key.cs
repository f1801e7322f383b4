namespace Valdrake.Engine.Input;

/// <summary>Anything that is either held or not: a key (named by its place), a mouse button or a pad button.</summary>
public enum Key
{
    None,

    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9, Digit0,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Up, Down, Left, Right, PageUp, PageDown,
    Enter, Escape, Backspace, Tab, Space,
    LeftShift, RightShift, LeftControl, RightControl,

    MouseLeft, MouseRight, MouseMiddle,

    PadBottom, PadRight, PadLeft, PadTop,
    PadSelect, PadStart, PadLeftStick, PadRightStick, PadLeftBumper, PadRightBumper,
    DpadUp, DpadDown, DpadLeft, DpadRight,
}
