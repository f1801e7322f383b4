/*
 * Keeps the officer's weapons in one sorted list whose first entry is the one in hand. SetWeapon
 * moves the equipped mark, saves the choice and calls UpdateEquippedWeapon, which refreshes the
 * selection before it reads EquippedWeapon for the model, animation, labels and buttons. OnStart
 * fills the weapons from the save and then takes the same path. A changed mark has no effect on
 * EquippedWeapon until the list is sorted again.
 */
namespace Valdrake.Game.Player;

// The weapons that the officer has, and showing the one in hand.
public sealed partial class PlayerManager
{
    private const float SwayRate = 5f;

    /// <summary>Kept sorted: the equipped weapon, those that are owned, then the rest by price.</summary>
    public List<WeaponData> Weapons { get; } = [];

    public required Label EquippedWeaponNameUI { get; init; }
    public required Label EquippedWeaponAmmoUI { get; init; }
    public required Image InGameIcon { get; init; }
    public required IReadOnlyList<Image> AttackButtons { get; init; }
    public required AudioSource WeaponSoundSource { get; init; }

    // The places in the catalogue of the weapons that the rules treat apart; the catalogue is the content's.
    public required int BatonId { get; init; }
    public required int PistolId { get; init; }
    public required int HandcuffsId { get; init; }
    public required int FragGrenadeId { get; init; }
    public required int SmokeGrenadeId { get; init; }

    public WeaponData EquippedWeapon => Weapons[0];

    /// <summary>
    /// Sorting moves the weapons about, so a RefId is not an index into this list. An id that is
    /// not in it throws.
    /// </summary>
    public WeaponData GetWeaponByRefId(int refId) => Weapons.First(weapon => weapon.RefId == refId);

    public void SortWeaponsList() => Weapons.Sort(SortByOwned);

    public void SetWeapon(int refId)
    {
        foreach (var weapon in Weapons)
            weapon.IsEquipped = weapon.RefId == refId;

        SaveDataManager.Instance.PlayerAnalytics.LastEquippedWeaponId = refId;
        SaveDataManager.SaveProgress();
        UpdateEquippedWeapon();
    }

    /// <summary>
    /// Brings the equipped weapon up. Whatever any weapon was in the middle of is given up, at no cost.
    /// </summary>
    public void UpdateEquippedWeapon()
    {
        UpdateWeaponSelection();
        foreach (var weapon in Weapons)
        {
            weapon.IsReloading = weapon.AttackPlaying = false;
            weapon.ViewModel.SetActive(weapon == EquippedWeapon);
        }

        var equipped = EquippedWeapon;
        // A trigger held through the change counts as a new press, so the new weapon warms up from
        // 0.
        WasAttackingLastFrame = false;
        // This also replaces playingAnimation, so a reload that was cut short is not completed
        // later on the new weapon.
        SetWeaponAnimation(equipped.EquipAnimationClip);
        EquippedWeaponNameUI.Text = equipped.Name;
        InGameIcon.Sprite = equipped.Image;
        UpdateAmmoCountOnly();
        foreach (var button in AttackButtons)
            button.Sprite = equipped.AttackButtonSprite;

        if (equipped is { ViewModel.IsActive: true } && equipped.RefId == HandcuffsId)
        {
            Hints.ShowOnce(
                ref SaveDataManager.Instance.PlayerAnalytics.HadHadNonLethalForceTip,
                "Tip: Seizing suspects with handcuffs instead of using lethal force awards 100 bonus cash per arrest!",
                5f);
        }
    }

    public void UpdateAmmoCountOnly() => EquippedWeaponAmmoUI.Text =
        EquippedWeapon.TotalAmmoCount > 0 ? EquippedWeapon.RemainingAmmoCount.ToString() : "∞";

    public void SaveWeaponReloads(int refId)
    {
        // Ownership is copied along with the reloads, so change both on the weapon before calling
        // this.
        var (weapon, saved) = (GetWeaponByRefId(refId), SaveDataManager.Instance.PlayerWeaponData[refId]);
        (saved.RemainingReloadsAvailable, saved.WeaponPurchased) = (weapon.RemainingReloadsAvailable, weapon.IsOwned);
        SaveDataManager.Instance.SaveSingle(SaveDataManager.SaveDataTypes.SavedData_WeaponData);
    }

    /// <summary>
    /// The offset is from the resting position and does not add up over calls; an amount of zero
    /// puts the model back.
    /// </summary>
    public void OffsetWeaponMovement(Vector3 amount) =>
        EquippedWeapon.ViewModel.Transform.LocalPosition = EquippedWeapon.ViewModelDefaultPosition + amount;

    public void OffsetWeaponRotation(Vector3 amount)
    {
        var model = EquippedWeapon.ViewModel.Transform;
        // Covers a share of the remaining turn on each call: at 0.02 seconds a frame, 0.02 * 5 = a
        // tenth.
        model.LocalRotation = model.LocalRotation.SlerpTo(Quaternion.Euler(amount), Time.Delta * SwayRate);
    }

    protected override void OnStart()
    {
        foreach (var weapon in Weapons)
        {
            var saved = SaveDataManager.Instance.PlayerWeaponData[weapon.RefId];
            weapon.IsOwned = weapon.Price <= 0 || saved.WeaponPurchased;
            weapon.RemainingReloadsAvailable = saved.RemainingReloadsAvailable;
            // Rounds are not saved, so each weapon starts with a full magazine.
            weapon.RemainingAmmoCount = weapon.TotalAmmoCount;
            // Has to be read before the first sway offset moves the model.
            weapon.ViewModelDefaultPosition = weapon.ViewModel.Transform.LocalPosition;
        }

        // The last weapon may have been lost since, or never chosen; the first in the list then
        // takes its place.
        var lastId = SaveDataManager.Instance.PlayerAnalytics.LastEquippedWeaponId;
        (Weapons.Find(weapon => weapon.RefId == lastId && weapon.IsOwned) ?? Weapons[0]).IsEquipped = true;
        WeaponSelectionHandler.Instance.Initialize();
        UpdateEquippedWeapon();
    }

    /// <summary>
    /// The flags are compared from b to a so that true comes first, price and name from a to b so
    /// that they rise. An owned weapon at 500 thus precedes one at 100 that is not owned, and the
    /// name settles equal prices.
    /// </summary>
    private static int SortByOwned(WeaponData a, WeaponData b) =>
        (b.IsEquipped, b.IsOwned, a.Price, a.Name).CompareTo((a.IsEquipped, a.IsOwned, b.Price, b.Name));
}
