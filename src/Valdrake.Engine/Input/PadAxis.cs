namespace Valdrake.Engine.Input;

/// <summary>Sticks read -1..1, positive to the right and downwards; triggers read 0..1.</summary>
public enum PadAxis
{
    LeftStickX,
    LeftStickY,
    RightStickX,
    RightStickY,
    LeftTrigger,
    RightTrigger,
}
