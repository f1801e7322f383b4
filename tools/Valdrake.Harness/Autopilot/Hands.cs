namespace Valdrake.Harness.Autopilot;

/// <summary>Turns what a pilot wants into what a device says.</summary>
public abstract class Hands
{
    /// <summary>What the menus are worked with.</summary>
    public abstract Device Device { get; }

    protected static InputState Input => Scene.Current.Input;

    /// <summary>Steering and pedals in a vehicle, the walk on foot; each from -1 to 1.</summary>
    public virtual void Move(float right, float forward)
    {
        Input.SetAxis(PadAxis.LeftStickX, Scalar.Clamp(right, -1f, 1f));
        Input.SetAxis(PadAxis.RightTrigger, Scalar.Clamp01(forward));
        Input.SetAxis(PadAxis.LeftTrigger, Scalar.Clamp01(-forward));
    }

    /// <summary>Turns the officer some of the way towards what lies so many degrees to the right and up.</summary>
    public abstract void Look(Vector2 degrees);

    public abstract void Fire(bool isHeld);

    /// <summary>Answers the radio, works the door, opens the weapons or pauses.</summary>
    public abstract void Press(HeadlessGame game, ButtonType action);

    public virtual void Rest()
    {
        Fire(false);
        Look(Vector2.Zero);
        Move(0f, 0f);
    }

    /// <summary>The keys that answer the radio, pause, work the door and open or close the weapons.</summary>
    protected readonly record struct ActionKeys(Key Accept, Key Pause, Key Door, Key Weapons)
    {
        public Key For(ButtonType action) => action switch
        {
            ButtonType.AcceptMission => Accept,
            ButtonType.PauseGame => Pause,
            ButtonType.ExitVehicle or ButtonType.EnterVehicle => Door,
            ButtonType.OpenWeaponSelection or ButtonType.CloseWeaponSelection => Weapons,
            _ => throw new ArgumentOutOfRangeException(nameof(action)),
        };
    }

    protected static void Hold(Key key, bool isHeld)
    {
        if (isHeld)
            Input.Press(key);
        else
            Input.Release(key);
    }
}
