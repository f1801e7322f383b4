/*
 * Fills one card's labels and pictures, either from a weapon's data or with the body armor's
 * current price. Both setups end in ShowPicture, which sizes the image from its sprite, so filling
 * a card again does not shrink it further.
 */
namespace Valdrake.Game.Player;

/// <summary>One card of the in-game weapon overlay.</summary>
public sealed class WeaponItemView
{
    private const float WeaponShrink = 1.7f;
    private const float ArmorShrink = 1.9f;

    public required Button Button { get; init; }
    public required Image Image { get; init; }
    public required Widget ImageSelected { get; init; }
    public required Widget NotOwnedImage { get; init; }
    public required Label Title { get; init; }
    public required Label TitleSelected { get; init; }
    public required Label PriceCoins { get; init; }
    public required Label PriceBadges { get; init; }

    public void SetupByWeaponData(WeaponData weaponData)
    {
        ImageSelected.Shown = TitleSelected.Shown = weaponData.IsEquipped;
        Title.Shown = !weaponData.IsEquipped;
        NotOwnedImage.Shown = PriceCoins.Parent!.Shown = PriceBadges.Parent!.Shown = !weaponData.IsOwned;
        PriceCoins.Text = weaponData.Price.ToString();
        PriceBadges.Text = weaponData.PriceByBadges.ToString();
        Title.Text = TitleSelected.Text = weaponData.Name;
        ShowPicture(weaponData.Image, WeaponShrink);
    }

    /// <summary>
    /// Expects the armor's picture to be on the Image already, and passes it back just to have it
    /// resized. The owned marks and Title.Shown stay as they were.
    /// </summary>
    public void SetupForArmor()
    {
        PriceCoins.Text = GameManager.Instance.GetArmorPrice().ToString("N0");
        PriceBadges.Text = GameManager.Instance.GetArmorPriceBadges().ToString("N0");
        Title.Text = "Body Armor";
        TitleSelected.Shown = false;
        ShowPicture(Image.Sprite, ArmorShrink);
    }

    private void ShowPicture(Sprite? picture, float shrink)
    {
        Image.Sprite = picture;
        // Without a sprite there is no size to divide, so the old one stays.
        if (picture is not null)
            Image.SizeDelta = picture.Size / shrink;
    }
}
