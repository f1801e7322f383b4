namespace Valdrake.Game.Player;

/// <summary>Writes the price of body armour on its label.</summary>
public sealed class ArmorPriceLabelHandler : Component
{
    protected override void OnEnable() =>
        SceneObject.Get<Label>().Text = GameManager.Instance.GetArmorPrice().ToString("N0");
}
