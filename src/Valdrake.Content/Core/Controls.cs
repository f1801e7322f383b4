/*
 * Builds the input object from a fixed table that ties logical button names to keys and pad axes.
 * Button and Axis fill in the table's rows, and Build adds functions that read each axis by name.
 * The names must agree on both sides, so both take them from PadAxis.ToString().
 */
using Valdrake.Game.Core;
using static Valdrake.Game.Core.InputManager;
using static Valdrake.Game.Core.InputNames;

namespace Valdrake.Content.Core;

/// <summary>Which keys, buttons and sticks stand for the game's logical buttons.</summary>
public static class Controls
{
    private static readonly ButtonMapping[] ButtonMap =
    [
        Button(DpadUp, Key.DpadUp, Key.W, Key.Up),
        Button(DpadDown, Key.DpadDown, Key.S, Key.Down),
        Button(DpadLeft, Key.DpadLeft, Key.A, Key.Left),
        Button(DpadRight, Key.DpadRight, Key.D, Key.Right),
        Button(Top, Key.PadTop, Key.C),
        Button(Right, Key.PadRight, Key.Q),
        Button(Left, Key.PadLeft, Key.V),
        Button(Bottom, Key.PadBottom),
        Button(LeftBumper, Key.PadLeftBumper, Key.LeftShift),
        Button(RightBumper, Key.PadRightBumper),
        Button(Select, Key.PadSelect, Key.Escape),
        Button(Start, Key.PadStart),
        Axis(LeftTrigger, PadAxis.LeftTrigger),
        Axis(RightTrigger, PadAxis.RightTrigger),
        Axis(LeftStickX, PadAxis.LeftStickX),
        Axis(LeftStickY, PadAxis.LeftStickY),
        Axis(RightStickX, PadAxis.RightStickX),
        Axis(RightStickY, PadAxis.RightStickY),
    ];

    public static SceneObject Build()
    {
        // Taken from the current scene once, so that scene must exist before Build is called.
        InputState devices = Scene.Current.Input;
        KeySteering steering = new();
        // Stores functions and not values, so an axis is read afresh at each call.
        var axes = Enum.GetValues<PadAxis>()
            .ToDictionary(axis => axis.ToString(), Func<float> (axis) => () => devices.GetAxis(axis));
        // Has no pad axis behind it: its value comes from the steering component, which therefore
        // goes into the same object below.
        axes[HorizontalExtra] = () => steering.Value;
        return new SceneObject("Input", new InputManager { ButtonMap = ButtonMap, PlatformAxes = axes }, steering);
    }

    // The desktop presents every pad in one layout, so the families' columns are alike.
    private static ButtonMapping Button(string name, Key padButton, params Key[] keyboard)
    {
        // The pad button comes first, then the keyboard keys. Top gives PadTop and C here, but
        // only C in the keyboard column. A row without keys, such as Start, gets an empty keyboard
        // column.
        Key[] keys = [padButton, .. keyboard];
        return new ButtonMapping
        {
            RefName = name,
            KeyboardKeyName = keyboard,
            XboxKeyName = keys,
            SonyKeyName = keys,
            Sony_DS3KeyName = keys,
            AmazonKeyName = keys,
            DefaultKeyName = keys,
        };
    }

    private static ButtonMapping Axis(string name, PadAxis axis)
    {
        // The key under which Build stores the reader. The keyboard column is left unset, as these
        // rows are for pads only.
        string[] axes = [axis.ToString()];
        return new ButtonMapping
        {
            RefName = name,
            XboxInputType = InputType.Axis,
            XboxAxisName = axes,
            SonyInputType = InputType.Axis,
            SonyAxisName = axes,
            Sony_DS3InputType = InputType.Axis,
            Sony_DS3AxisName = axes,
            AmazonInputType = InputType.Axis,
            AmazonAxisName = axes,
            DefaultInputType = InputType.Axis,
            DefaultAxisName = axes,
        };
    }
}
