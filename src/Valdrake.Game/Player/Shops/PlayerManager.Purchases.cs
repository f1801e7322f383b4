/*
 * A purchase runs through several popups: PromptPurchase asks for the currency,
 * PromptPurchaseWeapon checks the funds and asks again, and ConfirmPurchaseWeapon buys and equips.
 * Between them the choice is kept in weaponBuyType and LastPromptedWeaponPurchaseId, so a prompt
 * must come before a confirmation. Purchases and gifts meet in Grant, which updates the weapon,
 * saves it and refreshes the overlay.
 */
namespace Valdrake.Game.Player;

// Buying, equipping and being given weapons.
public sealed partial class PlayerManager
{
    /// <summary>
    /// Starts as Reward, which PurchaseWeapon refuses, so nothing can be bought before a prompt has
    /// set a currency.
    /// </summary>
    private WeaponBuyType weaponBuyType;

    public enum WeaponBuyType
    {
        Reward,
        Coins,
        Badges,
    }

    /// <summary>
    /// The overlay's cards: one for each weapon in the list's present order, and last the body armour's.
    /// </summary>
    public List<WeaponItemView> WeaponItemViews { get; } = [];

    /// <summary>
    /// Changes only when the confirmation is shown, not when a prompt is turned down for ownership
    /// or lack of funds.
    /// </summary>
    public int LastPromptedWeaponPurchaseId { get; private set; }

    public void UpdateWeaponSelection()
    {
        // Sorting comes first because SetupWeaponViews pairs weapons and cards by position.
        SortWeaponsList();
        WeaponSelectionHandler.Instance.UpdateData();
        SetupWeaponViews();
    }

    public void SetupWeaponViews()
    {
        // Zip stops at the shorter list: with 10 weapons and 11 cards, the last card is left for
        // the armour.
        foreach (var (weapon, card) in Weapons.Zip(WeaponItemViews))
        {
            card.SetupByWeaponData(weapon);
            // The action is chosen now, from the present ownership, so this method must run again
            // after a weapon is gained.
            card.Button.Clicked = weapon.IsOwned
                ? () => EquipWeapon(weapon.RefId, automated: false)
                : () => PromptPurchase(weapon.RefId);
        }

        WeaponItemViews[^1].SetupForArmor();
        WeaponItemViews[^1].Button.Clicked = () => GameManager.Instance.OfferArmor("cash");
    }

    /// <summary>Asks which currency to pay in.</summary>
    public void PromptPurchase(int refId)
    {
        // Both answers below lead on to a purchase, so the close button is the way to decline.
        MessagePopupManager.Instance.ShowCloseButton();
        MessagePopupManager.Instance.ShowMessage(
            "Purchase weapon?", $"Do you want to purchase the {GetWeaponByRefId(refId).Name} ?",
            () => PromptPurchaseWeapon(refId), () => PromptPurchaseWeaponByBadges(refId),
            "Purchase <size=60><sprite name=Coin>", "Purchase <size=60><sprite name=Badge>");
    }

    public void PromptPurchaseWeapon(int refId) => PromptPurchaseWeapon(refId, WeaponBuyType.Coins);

    public void PromptPurchaseWeaponByBadges(int refId) => PromptPurchaseWeapon(refId, WeaponBuyType.Badges);

    public void ConfirmPurchaseWeapon()
    {
        if (PurchaseWeapon(LastPromptedWeaponPurchaseId))
            EquipWeapon(LastPromptedWeaponPurchaseId, automated: false);
    }

    /// <summary>Pays in the currency of the last prompt.</summary>
    public bool PurchaseWeapon(int refId)
    {
        var weapon = GetWeaponByRefId(refId);
        var offer = OfferFor(weapon);
        // Checked again at the moment of paying, whatever the prompt found. Only ownership is
        // explained to the player here; the other two cases just return false.
        if (ExplainIfOwned(weapon) || weaponBuyType == WeaponBuyType.Reward || !offer.CanAfford)
            return false;

        // Set before Pay, whose save then includes it. A later purchase that isn't a gun leaves it
        // true.
        SaveDataManager.Instance.PlayerAnalytics.HasPurchasedGun |= weapon.IsGun;
        offer.Pay();
        Grant(weapon, weapon.ReloadsAvailablePerPurchase, "weapon_purchased", isReward: false);
        return true;
    }

    public void EquipWeapon(int refId, bool automated)
    {
        var weapon = GetWeaponByRefId(refId);
        if (weapon.IsOwned)
        {
            SetWeapon(refId);
            FirebaseAnalyticsManager.LogEvent(automated ? "force_weapon_equipped" : "weapon_equipped", weapon.Name);
            ScreenManager.Instance.HideWeaponSelection();
        }
        else
        {
            // A weapon that isn't owned leads to the cash prompt instead, even when the call is
            // automated.
            PromptPurchaseWeapon(refId);
        }

        SetupWeaponViews();
    }

    public void FreeUnlockWeapon(int refId) =>
        Grant(GetWeaponByRefId(refId), GetWeaponByRefId(refId).ReloadsAvailablePerPurchase, "weapon_rewarded",
            isReward: true);

    /// <summary>
    /// Grant also marks the weapon as owned, so reloads for a weapon that the player lacks unlock
    /// it.
    /// </summary>
    public void AddMoreReloadsForGun(int refId, int reloads) =>
        Grant(GetWeaponByRefId(refId), reloads, "weapon_reloads_rewarded", isReward: true);

    private static bool ExplainIfOwned(WeaponData weapon)
    {
        if (weapon.IsOwned)
            MessagePopupManager.Instance.ShowMessage("Already Owned!", "You already own this weapon!");
        return weapon.IsOwned;
    }

    private void PromptPurchaseWeapon(int refId, WeaponBuyType currency)
    {
        // Stored before OfferFor is called, which reads it to pick the price.
        weaponBuyType = currency;
        var weapon = GetWeaponByRefId(refId);
        var offer = OfferFor(weapon);
        if (ExplainIfOwned(weapon) || !offer.CanAffordOrExplain())
            return;

        LastPromptedWeaponPurchaseId = refId;
        MessagePopupManager.Instance.ShowMessage(
            "Purchase weapon?", offer.Question, ConfirmPurchaseWeapon, null, "Purchase Weapon", "Cancel");
    }

    /// <summary>
    /// Anything but Badges gets the cash price.
    /// </summary>
    private Offer OfferFor(WeaponData weapon) => weaponBuyType == WeaponBuyType.Badges
        ? new Offer(weapon.Name, weapon.PriceByBadges, InBadges: true)
        : new Offer(weapon.Name, weapon.Price, InBadges: false);

    private void Grant(WeaponData weapon, int reloads, string eventName, bool isReward)
    {
        // Reloads add up: 2 left and 3 granted make 5. Weapons without a limit keep their count
        // untouched.
        if (weapon.HasLimitedReloads)
            weapon.RemainingReloadsAvailable += reloads;
        weapon.IsOwned = true;
        FirebaseAnalyticsManager.LogEvent(eventName, weapon.Name);

        var saved = SaveDataManager.Instance.PlayerWeaponData[weapon.RefId];
        // Once set it stays, even if the weapon is granted again by a purchase.
        saved.WeaponRewarded |= isReward;
        saved.UnlockTimestamp = (int)GameManager.UnixNow;
        SaveWeaponReloads(weapon.RefId);
        // Last, so that the cards are set up from the new ownership.
        UpdateWeaponSelection();
    }
}
