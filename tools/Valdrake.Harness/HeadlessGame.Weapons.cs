namespace Valdrake.Harness;

public sealed partial class HeadlessGame
{
    /// <summary>Gives the officer a weapon, and waits until it is up and ready.</summary>
    public WeaponData Arm(int weaponId)
    {
        var weapon = PlayerManager.Instance.GetWeaponByRefId(weaponId);
        if (!weapon.IsOwned)
            PlayerManager.Instance.FreeUnlockWeapon(weaponId);
        PlayerManager.Instance.EquipWeapon(weaponId, automated: true);
        Run(MathF.Max(weapon.AttackCooldown, 0.4f));
        return weapon;
    }
}
