/*
 * Reports presses on one on-screen button to VehicleAccelButtonManager, and reports a release when
 * enabled or disabled, so a button hidden under a finger does not stay pressed.
 */
namespace Valdrake.Game.Player;

/// <summary>A pedal or a steering button on the screen.</summary>
public sealed class VehicleAccelButtonHandler : Component, IPressListener
{
    public required VehicleAccelButtonManager.Type ButtonType { get; init; }

    public void OnPress(bool isDown) => VehicleAccelButtonManager.Instance.SetButtonState(ButtonType, isDown);

    void IPressListener.OnPointerDown(Pointer pointer) => OnPress(true);

    void IPressListener.OnPointerUp(Pointer pointer) => OnPress(false);

    protected override void OnEnable() => OnPress(false);

    protected override void OnDisable() => OnPress(false);
}
