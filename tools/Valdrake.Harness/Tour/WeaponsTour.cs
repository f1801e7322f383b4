/*
 * Photographs the weapons in one game on foot: first each one in hand, then firing, reloading and
 * the two grenades, with waits timed to catch each effect.
 */
using Valdrake.Content.Weapons;

namespace Valdrake.Harness.Tour;

public sealed class WeaponsTour : ITourTopic
{
    public void Visit(Photographer photographer)
    {
        using var game = HeadlessGame.OnPatrol(photographer.NewInstallation());
        var player = PlayerManager.Instance;
        // C takes the player out of the car.
        game.Press(Key.C);
        game.Run(0.5f);
        game.Press(Key.Tab);
        photographer.Shoot("weapon-overlay");

        for (var id = 0; id < player.Weapons.Count; id++)
        {
            game.Arm(id);
            // The id is padded so that files sort in order: id 3 named "Smoke Grenade" would give
            // "weapon-03-smoke-grenade".
            photographer.Shoot($"weapon-{id:00}-{player.EquippedWeapon.Name.ToLowerInvariant().Replace(' ', '-')}");
        }

        const int Carbine = 8;
        game.Arm(Carbine);
        game.Hold(Key.MouseLeft, 1.5f);
        game.Run(0.2f);
        // The held burst ended 0.2 seconds ago, so a fresh press comes right before the picture.
        game.Press(Key.MouseLeft);
        photographer.Shoot("weapon-firing");

        player.ReloadWeapon();
        game.Run(0.35f);
        photographer.Shoot("weapon-reloading");

        game.Arm(WeaponCatalogue.FragGrenadeId);
        game.Press(Key.MouseLeft);
        game.Run(2.65f);
        photographer.Shoot("weapon-grenade-blast");

        game.Arm(WeaponCatalogue.SmokeGrenadeId);
        game.Press(Key.MouseLeft);
        game.Run(8f);
        photographer.Shoot("weapon-smoke-screen");
    }
}
