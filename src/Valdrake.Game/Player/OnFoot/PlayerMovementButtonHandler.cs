/*
 * Turns a press into a value on one of the two touch axes and a release into 0, so InputManager
 * carries the movement on and nothing is kept here.
 */
namespace Valdrake.Game.Player;

/// <summary>A button on the screen that walks one way while it is held.</summary>
public sealed class PlayerMovementButtonHandler : Component, IPressListener
{
    public enum Type
    {
        MoveForward,
        MoveBackward,
        MoveLeft,
        MoveRight,
    }

    public required Type ButtonType { get; init; }

    /// <summary>
    /// Forward and right give 1, backward and left give -1; holding MoveLeft, for example, sets
    /// HorizontalTouch to -1.
    /// </summary>
    public void OnPress(bool isDown) => InputManager.Instance.SetAxis(
        ButtonType is Type.MoveForward or Type.MoveBackward ? InputNames.VerticalTouch : InputNames.HorizontalTouch,
        !isDown ? 0f : ButtonType is Type.MoveForward or Type.MoveRight ? 1f : -1f);

    void IPressListener.OnPointerDown(Pointer pointer) => OnPress(true);

    void IPressListener.OnPointerUp(Pointer pointer) => OnPress(false);
}
