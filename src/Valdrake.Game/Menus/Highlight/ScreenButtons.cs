namespace Valdrake.Game.Menus;

/// <summary>One stop of the controller's highlight.</summary>
public sealed class ScreenButtons(Button button, HighlightColours colours)
{
    public Button ButtonSprite => button;

    public ButtonHandler? ButtonEvent { get; } = button.SceneObject.Find<ButtonHandler>();

    /// <summary>The row of the sensitivity slider, where left and right move the slider instead.</summary>
    public bool IsTurnSensitivity { get; } = button.SceneObject.FindInChildren<SensitivityBarHandler>() is not null;

    public bool IsAvailable => button is { Navigable: true, Interactable: true, SceneObject.IsActive: true };

    private Color DefaultColor { get; set; }

    private Color HighlightColor => button.Sprite is null ? colours.OnPlate : colours.OnPicture;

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

/// <summary>What the highlight turns a plain button, and a button that is a picture.</summary>
public readonly record struct HighlightColours(Color OnPlate, Color OnPicture);
