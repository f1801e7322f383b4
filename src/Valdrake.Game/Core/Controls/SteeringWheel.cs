namespace Valdrake.Game.Core;

/// <summary>The on-screen wheel: turned by dragging round it, and springs back when let go.</summary>
public sealed class SteeringWheel : Component, IPressListener, IDragListener
{
    public required Widget Wheel { get; init; }

    /// <summary>Degrees for each interface unit of drag.</summary>
    public float Speed { get; init; } = 0.25f;

    /// <summary>The angle of full lock.</summary>
    public float MaxAcumAngle { get; init; } = 720f;

    public float TotalLerpTime { get; init; } = 0.5f;

    /// <summary>Degrees, anticlockwise.</summary>
    public float WantedWheelRotation { get; private set; }

    private bool LerpToZero { get; set; }
    private float TimeToLerp { get; set; }
    private float LerpStartAcum { get; set; }

    private static bool IsChosen => GameManager.Instance.SelectedControlMethod == GameManager.ControlMethods.Steering;

    void IPressListener.OnPointerUp(Pointer pointer) => LerpToZero = true;

    void IDragListener.OnDrag(Pointer pointer)
    {
        if (!IsChosen)
            return;

        var (move, centre) = (pointer.DeltaInUnits, Wheel.ScreenCentre);
        var step = Speed * (pointer.Position.Y > centre.Y ? -move.X : move.X)
            + Speed * (pointer.Position.X < centre.X ? -move.Y : move.Y);
        if (MathF.Abs(WantedWheelRotation + step) < MaxAcumAngle)
            WantedWheelRotation += step;

        (LerpToZero, TimeToLerp, LerpStartAcum) = (false, 0f, WantedWheelRotation);

        // Drags come before the frame's updates, so the car steers by this turn in this very frame.
        WriteAxis();
    }

    protected override void OnEnable() => WantedWheelRotation = LerpStartAcum = 0f;

    // A touch axis holds over the controller, so a wheel that is put away must not leave one set.
    protected override void OnDisable() => InputManager.Instance.SetAxis(InputNames.HorizontalTouch, 0f);

    protected override void OnFrame()
    {
        if (!IsChosen)
            return;

        if (LerpToZero && TimeToLerp <= 1f)
        {
            TimeToLerp += Time.Delta / TotalLerpTime;
            WantedWheelRotation = Scalar.Lerp(LerpStartAcum, 0f, TimeToLerp);
        }

        Wheel.Rotation = WantedWheelRotation;
        WriteAxis();
    }

    private void WriteAxis() => InputManager.Instance.SetAxis(InputNames.HorizontalTouch, -WantedWheelRotation / MaxAcumAngle);
}
