/*
 * Puts a tile for the weapon in hand, which also opens weapon selection, into the HUD, and
 * registers a fire button among the walking controls. The labels, picture and fire icons are
 * exposed for a caller to update.
 */
using Valdrake.Game.Player.Weapons;

namespace Valdrake.Content.Screens;

/// <summary>The part of the HUD that belongs to the weapon: the one in hand, and the fire button.</summary>
public sealed class WeaponHud
{
    public WeaponHud(Hud hud)
    {
        // Picture and text column have fixed widths, so a longer name doesn't resize the tile.
        var button = Tile().InRow().Spaced(8f).Padded(14f, 0f).Sized(0f, Theme.ButtonHeight)
            .Does(ButtonType.OpenWeaponSelection)
            .Add(Picture, Column(Ammunition, Name).Gathered(Anchor.Right, -4f).Sized(120f));
        button.Color = Theme.Glass;
        hud.ActiveWeapon.Add(hud.Shortcut(button, Key.Tab, Key.PadRightStick));
        hud.AddWalkingControls(FireButton);
    }

    public Label Name { get; } = Text("", 15f, FontWeight.SemiBold).Tinted(Theme.Muted);
    public Label Ammunition { get; } = Title("", 30f);
    public Image Picture { get; } = new Image().Sized(96f, 54f);
    public List<Image> FireIcons { get; } = [];

    /// <summary>
    /// Each call makes another button, so its icon is added to the list; a change of icon has to
    /// reach all entries.
    /// </summary>
    private Widget FireButton(Vector2 hand)
    {
        FireIcons.Add(Icon(Icons.Target, 88f));
        var button = TouchControls.Glassy(new Button(), 92f).Sized(184f, 184f).Named("Fire").Add(FireIcons[^1]);
        return TouchControls.InCorner(button.With(new WeaponAttackButtonHandler()), hand);
    }
}
