/*
 * Holds the text keys by which the input code finds buttons and axes. Button names are compared
 * exactly with each mapping's RefName, and one without a mapping reads as 0. Axis names are looked
 * up among the platform axes and the values set by SetAxis, and GetAxis adds the two.
 */
namespace Valdrake.Game.Core;

/// <summary>The names of the logical buttons and the virtual axes.</summary>
public static class InputNames
{
    public const string Start = "btn_start";
    public const string Select = "btn_select";
    public const string Top = "btn_top";
    public const string Bottom = "btn_bottom";
    public const string Left = "btn_left";
    public const string Right = "btn_right";
    public const string LeftBumper = "left_bumper";
    public const string RightBumper = "right_bumper";
    /// <summary>
    /// IsControllerInUse skips names containing "trigger", so that part of the text has a meaning.
    /// </summary>
    public const string LeftTrigger = "left_trigger";
    public const string RightTrigger = "right_trigger";
    public const string DpadUp = "dpad_up";
    public const string DpadDown = "dpad_down";
    public const string DpadLeft = "dpad_left";
    public const string DpadRight = "dpad_right";
    public const string LeftStickX = "left_analog_horizontal";
    public const string LeftStickY = "left_analog_vertical";
    public const string RightStickX = "right_analog_horizontal";
    public const string RightStickY = "right_analog_vertical";

    public const string HorizontalTouch = "Horizontal_TouchInput";
    public const string VerticalTouch = "Vertical_TouchInput";
    public const string LeanTouch = "Lean_TouchInput";
    public const string Acceleration = "Acceleration";
    /// <summary>
    /// Rotation reads only the Extra axes, Movement only the touch ones.
    /// </summary>
    public const string HorizontalExtra = "Horizontal_Extra";
    public const string VerticalExtra = "Vertical_Extra";
}
