/*
 * Carries out an attack once its impact time has come. DelayedImpact fires one bullet or a burst
 * of pellets, and ShootBullet sends each along a slightly random line from the camera. A hit goes
 * to Strike, which picks the effect by the target's tag; a miss throws a copy of the weapon's
 * template, if it has one. The weapon is passed along from the attack, so a change of weapon
 * during the delay does not alter what is fired or whose ammunition falls.
 */
namespace Valdrake.Game.Player;

// What an attack meets, and what it does to it.
public sealed partial class PlayerManager
{
    private const float BulletSpread = 0.01f;
    private const float PelletSpread = 0.05f;
    private const int FewestPellets = 5;
    private const int MostPellets = 9;
    private const float DecalLift = 0.05f;
    private const float OwnVehicleShare = 0.1f;

    public required LayerMask BulletHitLayers { get; init; }

    private static Transform Eye => CameraManager.Instance.MainCamera.Transform;

    private IEnumerable<Wait> DelayedImpact(WeaponData weapon)
    {
        if (weapon.ImpactTimeOffset > 0f)
            yield return Wait.Seconds(weapon.ImpactTimeOffset);

        var gun = weapon.WeaponGunSettings;
        gun.GunMuzzleFlash?.Shoot();
        var fragments = gun.DoBulletsFragmentation ? Rng.Range(FewestPellets, MostPellets + 1) : 1;
        for (var i = 0; i < fragments; i++)
            ShootBullet(weapon, gun.DoBulletsFragmentation ? PelletSpread : BulletSpread, fragments);

        // A burst costs one round, however many pellets it has. Without a magazine the count just
        // runs below 0, which IsEmpty ignores.
        weapon.RemainingAmmoCount--;
        UpdateAmmoCountOnly();
    }

    private void ShootBullet(WeaponData weapon, float spread, int fragments)
    {
        // The random offset is at most as long as the spread, so a pellet strays by up to about 3
        // degrees and a single bullet by about 0.6.
        var direction = (Eye.Forward + (Rng.InsideUnitSphere * spread)).Normalized;
        // A range of 0 skips the ray, so such a weapon throws on every attack.
        if (weapon.AttackRange > 0f
            && Scene.Current.Physics.Raycast(Eye.Position, direction, weapon.AttackRange, BulletHitLayers, out var hit))
        {
            Strike(weapon, hit, fragments);
            PlayWeaponSoundClip(weapon.ImpactAudioClip);
        }
        else if (weapon is { ImpactDuplicateTemplate: { } template, ImpactDuplicateTransform: { } hand })
        {
            template.Create(hand.Position, hand.Rotation).Find<RigidBody>()
                ?.AddImpulse(Eye.Forward * weapon.ThrowVelocity);
        }
    }

    private static void Strike(WeaponData weapon, in RayHit hit, int fragments)
    {
        var target = hit.Collider.SceneObject;
        switch (target.Tag)
        {
            case Tags.Soldier or Tags.Hostage:
                // Shares the damage among the pellets, rounded up so that none does 0 by division:
                // 10 over 7 pellets is 16 / 7 = 2 each. Damage of 0 stays 0, which keeps an arrest
                // an arrest.
                target.FindInParents<EnemyCharacterHandler>()
                    ?.HitEnemy((weapon.Damage + fragments - 1) / fragments, target);
                // Returning, here and in the next two cases, leaves out the decal; the cases that
                // break get one.
                return;
            case Tags.Sun:
                target.Get<SunHandler>().OnDamaged(weapon.Damage);
                return;
            case Tags.AIBikeRider:
                target.FindInParents<AIBikeAnimation>()?.OnRiderHit(weapon.Damage);
                return;
            case Tags.AIBike or Tags.PlayerEasierFallOff or Tags.PlayerWontFallOff:
                target.FindInParents<AINavAgent>()?.OnWeaponAttack(weapon.Damage);
                break;
            case Tags.Player:
                // The hit point in the vehicle's own space gives the side that was struck, as an
                // angle brought into 0 to 360: -90 becomes 270.
                var side =
                    VehicleManager.Instance.GetActiveVehicle().Container.Transform.InverseTransformPoint(hit.Point);
                VehicleManager.Instance.DamageVehicle(
                    Scalar.Repeat(side.Yaw, 360f), weapon.Damage * OwnVehicleShare, useCooldown: false);
                break;
            default:
                target.FindInParents<AICarHandler>()?.OnWeaponAttack(weapon.Damage);
                target.Find<UnfreezeOnCollision>()?.OnShot(hit.Point);
                break;
        }

        if (weapon.ImpactDecal.Length > 0)
        {
            DecalManager.CreateDecal(
                weapon.ImpactDecal, hit.Point + (hit.Normal * DecalLift), Quaternion.LookRotation(hit.Normal),
                hit.Collider.Transform);
        }
    }
}
