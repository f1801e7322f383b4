namespace Valdrake.Engine.Ui;

/// <summary>A value from 0 to 1, set by pressing or dragging along the widget.</summary>
public sealed class Slider : Widget, IPressListener, IDragListener
{
    public Slider() => BlocksPointer = true;

    /// <summary>Is filled as far as the value.</summary>
    public required Image Bar { get; init; }

    /// <summary>A child that rides at the value.</summary>
    public required Widget Handle { get; init; }

    /// <summary>Hears of every change, by the player or by code.</summary>
    public Action<float>? ValueChanged { get; set; }

    public Action? Released { get; set; }

    public float Value
    {
        get;
        set
        {
            var previous = field;
            field = Scalar.Clamp01(value);
            ShowValue();
            if (field != previous)
                ValueChanged?.Invoke(field);
        }
    }

    void IPressListener.OnPointerDown(Pointer pointer) => Value = FromScreen(pointer.Position).X;

    void IPressListener.OnPointerUp(Pointer pointer) => Released?.Invoke();

    void IDragListener.OnDrag(Pointer pointer)
    {
        if (!pointer.IsRightButton)
            Value = FromScreen(pointer.Position).X;
    }

    protected override void OnCreate() => ShowValue();

    private void ShowValue()
    {
        Bar.FillAmount = Value;
        Handle.AnchorMin = Handle.AnchorMax = new Vector2(Value, 0.5f);
    }
}
