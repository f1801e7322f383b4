/*
 * Builds the player's side of combat under the scene root, in an order set by what each step
 * needs. The weapon camera comes first because every built weapon is given its object, and the HUD
 * precedes the PlayerManager that takes its elements. The shop and the overlay are set up last,
 * the overlay from the finished player.
 */
using Valdrake.Game.Core;
using Valdrake.Game.Player;

namespace Valdrake.Content.Weapons;

/// <summary>
/// Arms the officer: the weapons in hand with their own camera, their manager, their HUD and their shop.
/// </summary>
public static class WeaponSetup
{
    public static void Add(SceneObject root, GameScreens screens)
    {
        // Drawn over the world, so that a barrel never sinks into a wall.
        var hands = CameraManager.Instance.MainCamera.SceneObject.AddChild("Weapon camera");
        hands.SetActive(false);
        screens.Hud.WalkingModeUI.Add(hands);
        hands.Add(new Camera
        {
            Order = 1,
            Clear = CameraClear.Depth,
            CullingMask = LayerMask.Of(Layers.HeldWeapon),
            FieldOfView = 54f,
            NearClip = 0.02f,
        });

        var hud = new WeaponHud(screens.Hud);
        var officer = root.AddChild("Player");
        var player = officer.Add(new PlayerManager
        {
            EquippedWeaponNameUI = hud.Name,
            EquippedWeaponAmmoUI = hud.Ammunition,
            InGameIcon = hud.Picture,
            AttackButtons = hud.FireIcons,
            WeaponSoundSource = officer.Add(new AudioSource()),
            BulletHitLayers = LayerMask.Castable.Without(Layers.Player, Layers.WalkingPlayer, Layers.Water),
            BatonId = WeaponCatalogue.BatonId,
            PistolId = WeaponCatalogue.PistolId,
            HandcuffsId = WeaponCatalogue.HandcuffsId,
            FragGrenadeId = WeaponCatalogue.FragGrenadeId,
            SmokeGrenadeId = WeaponCatalogue.SmokeGrenadeId,
        });
        // A weapon's id is its place in the catalogue, counted from 0, so reordering the catalogue
        // renumbers the weapons.
        player.Weapons.AddRange(WeaponCatalogue.All.Select((design, id) => WeaponBuilder.Build(id, design, hands)));

        // Skip(1) keeps the design with id 0 out of the shop.
        WeaponShopSetup.Add(root, screens, WeaponCatalogue.All.Skip(1).Select(WeaponBuilder.Display));
        WeaponOverlaySetup.Add(screens.Hud, player);
    }
}
