namespace Valdrake.Game.Menus;

/// <summary>One stop of the controller's highlight.</summary>
public sealed class ScreenButtons(Button button)
{
    private static readonly Color PlateHighlight = new(0.53f, 0.25f, 0f, 0.59f);
    private static readonly Color PictureHighlight = new(0.89f, 0.6f, 0.24f);

    public Button ButtonSprite => button;

    public ButtonHandler? ButtonEvent { get; } = button.SceneObject.Find<ButtonHandler>();

    /// <summary>The row of the sensitivity slider, where left and right move the slider instead.</summary>
    public bool IsTurnSensitivity { get; } = button.SceneObject.FindInChildren<SensitivityBarHandler>() is not null;

    public bool IsAvailable => button is { Navigable: true, Interactable: true, SceneObject.IsActive: true };

    private Color DefaultColor { get; set; }

    private Color HighlightColor => button.Sprite is null ? PlateHighlight : PictureHighlight;

    public void Paint(bool isHighlighted)
    {
        if (isHighlighted == button.IsHighlighted)
            return;

        // The main action keeps its own colour, and has only the ring.
        button.IsHighlighted = isHighlighted;
        if (isHighlighted && !button.IsPrimary)
            (DefaultColor, button.Color) = (button.Color, HighlightColor);
        else if (button.Color == HighlightColor)
            button.Color = DefaultColor;
    }
}
