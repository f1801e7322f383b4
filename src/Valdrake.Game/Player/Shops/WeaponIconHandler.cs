namespace Valdrake.Game.Player;

/// <summary>Makes the button on its object equip the weapon at one place of the player's list.</summary>
public sealed class WeaponIconHandler : Component
{
    /// <summary>Negative for none.</summary>
    public int WeaponID { get; set; } = -1;

    public void OnClick()
    {
        if (WeaponID >= 0)
            PlayerManager.Instance.EquipWeapon(PlayerManager.Instance.Weapons[WeaponID].RefId, automated: false);
    }

    protected override void OnCreate() => SceneObject.Get<Button>().Clicked = OnClick;
}
