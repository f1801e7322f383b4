using SkiaSharp;

namespace Valdrake.Engine.Ui;

/// <summary>A plate that answers to hover, press and a controller's highlight.</summary>
public class Button : Image, IPressListener
{
    private const float PressedScale = 0.96f;
    private const float DisabledOpacity = 0.45f;
    private const float RingWidth = 3f;
    private const float RingGap = 3f;

    private static readonly Color HoverSheen = new(1f, 1f, 1f, 0.14f);
    private static readonly Color PressShade = new(0f, 0f, 0f, 0.2f);

    private int presses;

    public Button() => BlocksPointer = true;

    /// <summary>Assign to replace what a click does, or add to it.</summary>
    public Action? Clicked { get; set; }

    public bool Interactable { get; set; } = true;

    public bool DimsWhenDisabled { get; set; } = true;

    /// <summary>Whether a controller's highlight stops here.</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>The main action of its screen, where a controller's highlight starts.</summary>
    public bool IsPrimary { get; set; }

    public bool IsHighlighted { get; set; }

    /// <summary>Shines through the plate while the button is highlighted.</summary>
    public Color Backlight { get; set; }

    public bool IsPressed => presses > 0 && Interactable;

    protected virtual bool HasAction => Clicked is not null;

    protected override float DrawnScale => IsPressed ? Scale * PressedScale : Scale;

    protected override float DrawnOpacity => Interactable || !DimsWhenDisabled ? Opacity : Opacity * DisabledOpacity;

    /// <summary>Does what a click does.</summary>
    public void Click()
    {
        if (!Interactable || !HasAction)
            return;

        Scene.Current.Ui.ButtonClicked?.Invoke();
        Act();
    }

    protected virtual void Act() => Clicked?.Invoke();

    void IPressListener.OnPointerDown(Pointer pointer) => presses++;

    void IPressListener.OnPointerUp(Pointer pointer) => presses--;

    void IPressListener.OnPointerClick(Pointer pointer) => Click();

    protected override void Paint(SKCanvas canvas, float opacity)
    {
        var area = SKRect.Create(Size.X, Size.Y);
        if (IsHighlighted)
            Brush.Plate(canvas, area, CornerRadius, Backlight, opacity);

        base.Paint(canvas, opacity);
        if (IsPressed)
            Brush.Plate(canvas, area, CornerRadius, PressShade, opacity);
        else if (Interactable && Scene.Current.Ui.Hovered == this)
            Brush.Plate(canvas, area, CornerRadius, HoverSheen, opacity);

        if (IsHighlighted)
        {
            const float Reach = RingGap + RingWidth;
            area.Inflate(Reach, Reach);
            Brush.Border(canvas, area, CornerRadius + Reach, RingWidth, Color.White, opacity);
        }
    }
}
