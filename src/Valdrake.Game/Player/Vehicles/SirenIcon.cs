namespace Valdrake.Game.Player;

/// <summary>Tints the image on its object red while the siren is on, whichever control switched it.</summary>
public sealed class SirenIcon : Component
{
    private Image Icon => field ??= SceneObject.Get<Image>();

    protected override void OnLateFrame() =>
        Icon.Color = VehicleManager.Instance.IsActiveVehicleSirenOn() ? WarningLamp.Red : Color.White;
}
