/*
 * Lists the weapons for sale from cheapest to dearest and shows the selected one's ratings,
 * ammunition and price. Initialize must run first: it fills weaponsDatas and modelsByPrice, two
 * arrays in one shared order, and ActiveSelectedID is an index into it. UpdateData then redraws
 * from the player's weapons, and the buttons act on the selected weapon's RefId, since a place in
 * the sorted list is not a catalogue id.
 */
namespace Valdrake.Game.Player;

/// <summary>The weapon shop: browse, buy and equip. The first weapon of the catalogue is not for sale.</summary>
public sealed class WeaponSelectionHandler : ModelRowScreen<WeaponSelectionHandler>
{
    private const float FullRating = 1000f;
    private const float FullDamage = 3f;

    private WeaponData[] weaponsDatas = [];
    private Transform[] modelsByPrice = [];

    /// <summary>The models, in the catalogue's order from its second entry on.</summary>
    public required IReadOnlyList<Transform> Weapons { get; init; }

    public required Label WeaponName { get; init; }
    public required Label WeaponPriceLabel { get; init; }
    public required Label WeaponPriceByBadgesLabel { get; init; }
    public required Label AmmoCount { get; init; }
    public required Image RateOfFireSlider { get; init; }
    public required Image DamageSlider { get; init; }
    public required Image AccuracySlider { get; init; }
    public required Image RecoilSlider { get; init; }

    protected override IReadOnlyList<Transform> Models => modelsByPrice;

    /// <summary>
    /// Null when no listed weapon is equipped, as when the player holds the one left out of the
    /// shop.
    /// </summary>
    protected override int? InUse =>
        Array.FindIndex(weaponsDatas, weapon => weapon.IsEquipped) is var index and >= 0 ? index : null;

    private WeaponData Selected => weaponsDatas[ActiveSelectedID];

    public void Initialize()
    {
        weaponsDatas =
        [
            .. PlayerManager.Instance.Weapons
                .Where(weapon => weapon.RefId > 0).OrderBy(weapon => weapon.Price).ThenBy(weapon => weapon.RefId),
        ];
        // RefId 1 has the first model. With prices 500, 200 and 200 for ids 1, 2 and 3, the order
        // is 2, 3, 1 and the models are Weapons[1], [2] and [0].
        modelsByPrice = [.. weaponsDatas.Select(weapon => Weapons[weapon.RefId - 1])];

        SelectionSlider.IsWeapons = true;
        foreach (var (index, weapon) in weaponsDatas.Index())
        {
            modelsByPrice[index].LocalPosition = modelsByPrice[index].LocalPosition with { X = index };
            SelectionSlider.InitItem(weapon.Image, weapon.Name, weapon.IsEquipped, setImageNativeSize: false);
        }

        // Comes last, when Models and InUse can answer from filled arrays.
        InitializeRow();
    }

    public void UpdateData()
    {
        var weapon = Selected;
        // A weapon that is owned and equipped shows neither this button nor the unlock ones.
        SelectButton.Shown = weapon is { IsOwned: true, IsEquipped: false };
        UnlockWithCoinsButton.Shown = UnlockWithBadgesButton.Shown = !weapon.IsOwned;

        WeaponName.Text = weapon.Name;
        Row.MarkSprite.Sprite = weapon.Icon;
        AccuracySlider.FillAmount = weapon.Accuracy / FullRating;
        DamageSlider.FillAmount = weapon.Damage / FullDamage;
        RecoilSlider.FillAmount = weapon.Recoil / FullRating;
        // A shorter cooldown fills more: 0.5 gives 0.75, and 2 gives 0. Weapons that are not guns
        // show an empty bar.
        RateOfFireSlider.FillAmount = weapon.IsGun ? 1f - (0.5f * weapon.AttackCooldown) : 0f;
        AmmoCount.Text = $"({weapon.TotalAmmoCount})";
        WeaponPriceLabel.Text = weapon.Price.ToString();
        WeaponPriceByBadgesLabel.Text = weapon.PriceByBadges.ToString();

        SelectionSlider.MarkChosen(InUse ?? -1);
        for (var i = 0; i < weaponsDatas.Length; i++)
            SelectionSlider.SetSelectionViewEnable(i, weaponsDatas[i].IsOwned);
    }

    /// <summary>Equips the selected weapon.</summary>
    public override void SelectVehicle()
    {
        PlayerManager.Instance.EquipWeapon(Selected.RefId, automated: false);
        UpdateData();
    }

    public override void UnlockWithCoins() => PlayerManager.Instance.PromptPurchaseWeapon(Selected.RefId);

    public override void UnlockWithBadges() => PlayerManager.Instance.PromptPurchaseWeaponByBadges(Selected.RefId);

    protected override void Refresh() => UpdateData();
}
