using static Valdrake.Game.Core.InputNames;

namespace Valdrake.Game.Core;

// The Get…Button readings are true only in the call that sees the button go down, so each has one caller a frame.
public sealed partial class InputManager
{
    private const Key ConfirmKey = Key.Enter;

    private float LastMenuNavigation;
    private bool LastMenuConfirm;
    private bool LastBackscreenKey;
    private bool LastTopButton;
    private bool LastRightButton;
    private bool LastBottomButton;
    private bool LastLeftButton;
    private bool LastLeftBumperButton;
    private bool LastRightBumperButton;

    /// <summary>Which sources a reading of movement combines.</summary>
    public enum MovementType
    {
        Rotation,
        Movement,
        Both,
    }

    /// <summary>Forward (1) or back (-1). A touch control or platform axis holds over the controller.</summary>
    public float GetAcceleration(MovementType type)
    {
        float axes = ReadAxes(type, VerticalTouch, VerticalExtra);
        if (axes != 0f || type == MovementType.Rotation)
            return axes;

        // On foot the bottom button fires instead, and the stick walks.
        if (type == MovementType.Movement && !GameManager.Instance.IsInVehicleMode)
            return Pull(RightTrigger, DpadUp, -Value(LeftStickY)) - Pull(LeftTrigger, DpadDown, Value(LeftStickY));

        // The left button changes the view, so it doesn't brake as well: that would flip the view at every stop.
        return Pull(RightTrigger, DpadUp, Value(Bottom)) - Pull(LeftTrigger, DpadDown, 0f);
    }

    /// <summary>Right (1) or left (-1). A touch control or platform axis holds over the controller.</summary>
    public float GetHorizontalTurn(MovementType type)
    {
        float axes = ReadAxes(type, HorizontalTouch, HorizontalExtra);
        return axes != 0f || type == MovementType.Rotation ? axes : Value(LeftStickX) + Rocker(DpadLeft, DpadRight);
    }

    /// <summary>A step back (-1) or on (1) through a menu, once for each push.</summary>
    public float GetMenuNavigation()
    {
        // A stick passes through many values on its way out, and each of them would be a step of its own.
        float horizontal = MathF.Round(Value(LeftStickX));
        float vertical = MathF.Round(Value(LeftStickY));
        float step = Rocker(DpadLeft, DpadRight) + Rocker(DpadUp, DpadDown) + (vertical == 0f ? horizontal : vertical);
        step = Math.Clamp(step, -1f, 1f);
        return step == LastMenuNavigation ? 0f : LastMenuNavigation = step;
    }

    /// <summary>Whether what is being pushed is left or right, rather than up or down.</summary>
    public bool IsMenuStepSideways => IsDown(DpadLeft) || IsDown(DpadRight)
        || (MathF.Round(Value(LeftStickX)) != 0f && MathF.Round(Value(LeftStickY)) == 0f);

    public bool GetMenuConfirm() =>
        WentDown(IsDown(Start) || IsDown(Bottom) || IsHeld(ConfirmKey), ref LastMenuConfirm);

    public bool GetBackscreenKey() => WentDown(IsDown(Select), ref LastBackscreenKey);

    public bool GetTopButton() => WentDown(IsDown(Top), ref LastTopButton);

    public bool GetRightButton() => WentDown(IsDown(Right), ref LastRightButton);

    public bool GetBottomButton() => WentDown(IsDown(Bottom), ref LastBottomButton);

    public bool GetLeftButton() => WentDown(IsDown(Left), ref LastLeftButton);

    public bool GetLeftBumperButton() => WentDown(IsDown(LeftBumper), ref LastLeftBumperButton);

    public bool GetRightBumperButton() => WentDown(IsDown(RightBumper), ref LastRightBumperButton);

    private static bool WentDown(bool isDown, ref bool wasDown)
    {
        bool wentDown = isDown && !wasDown;
        wasDown = isDown;
        return wentDown;
    }

    private float Value(string button) => GetControllerInputValue(button);

    private bool IsDown(string button) => Value(button) > 0f;

    private float Pull(string trigger, string dpad, float other) =>
        Scalar.Clamp01(Math.Max(Math.Max(Value(trigger), Value(dpad)), other));

    /// <summary>Equal readings are those of a pad that reports both directions on one axis.</summary>
    private float Rocker(string negative, string positive)
    {
        var (back, on) = (Value(negative), Value(positive));
        return back == on ? back : back > 0f ? -back : Math.Max(on, 0f);
    }

    private float ReadAxes(MovementType type, string touch, string extra) => type switch
    {
        MovementType.Rotation => GetAxis(extra),
        MovementType.Movement => GetAxis(touch),
        MovementType.Both => Math.Clamp(GetAxis(touch) + GetAxis(extra), -1f, 1f),
        _ => 0f,
    };
}
