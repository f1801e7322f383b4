/*
 * Settles one shot for FireWeapon, including the damage. A shot needs a line of sight first;
 * without one GoAstray finds its end. With one, Hits draws against HitChance, and the target is
 * then damaged or the tracer ends beside it. MissedShotsCombo links the shots: blocked and missed
 * ones raise it, and a hit sets it back to zero.
 */
namespace Valdrake.Game.Missions.Actors;

// Where a shot goes and what it does there. Each method answers the point at which the tracer ends.
public sealed partial class EnemyCharacterHandler
{
    private const float PointBlankMetres = 5f;
    private const float RangeMetres = 50f;
    private const float RangePerTier = 20f;
    private const float RangePerMiss = 2f;
    private const float VehicleChanceFactor = 1.5f;
    private const int HardestNetJobs = 40;
    private const float DecalLift = 0.05f;

    /// <summary>Each miss in a row makes the next shot likelier to hit.</summary>
    public int MissedShotsCombo { get; private set; }

    /// <summary>
    /// Damage stops growing with the player's jobs at 40, and a negative count adds nothing.
    /// </summary>
    private static int Difficulty => Math.Clamp(Job.NetJobs, 0, HardestNetJobs);

    /// <summary>The chance of hitting someone on foot who is in sight.</summary>
    public static float HitChance(float metres, int tier, int missesInRow) =>
        1f - Scalar.Clamp01(
            (metres - PointBlankMetres) / (RangeMetres + RangePerTier * tier + RangePerMiss * missesInRow));

    private Vector3 ShootAtPlayer()
    {
        if (!Job.HasLineOfSightWithPlayer(Muzzle, out var sighted))
        {
            if (Officer.IsDriving && sighted is { } obstacle)
                LeaveBulletHole(obstacle);
            return GoAstray(sighted, Officer.Target);
        }

        var hit = sighted!.Value;
        if (!Hits(Officer.Position, Officer.IsDriving ? VehicleChanceFactor : 1f))
        {
            var stray = Beside(hit);
            Ricochet(Officer.IsDriving ? stray : Officer.Position);
            return stray;
        }

        if (Officer.IsDriving)
        {
            LeaveBulletHole(hit);
            // The side that was struck, as an angle from 0 to 360 in the vehicle's own space.
            var bearing = Scalar.Repeat(Officer.Vehicle.InverseTransformPoint(hit.Point).Yaw, 360f);
            VehicleManager.Instance.DamageVehicle(bearing, Difficulty * 0.01f + (Data.Tier + 1) * 0.025f,
                useCooldown: false);
        }
        else
        {
            // With 20 net jobs and tier 1 this is 15 + 1 to 3 + 1, so 17 to 19.
            PlayerManager.Instance.DamagePlayer(
                Difficulty * 0.75f + Rng.Range(1f, 3f) + Data.Tier, false, FuelManager.DamageReasons.ShotByAI);
        }

        return hit.Point;
    }

    private Vector3 ShootAtEscortedVehicle(AINavAgent escorted)
    {
        var position = escorted.Transform.Position;
        if (!Job.HasLineOfSightWithEscortedVehicle(Muzzle, out var sighted))
        {
            // If the player is what blocks the view, the shot becomes one at the player. GoAstray
            // has counted a miss by then, which makes that shot likelier to hit.
            var end = GoAstray(sighted, position);
            return sighted?.Collider.SceneObject.Tag == Tags.Player ? ShootAtPlayer() : end;
        }

        if (!Hits(position, VehicleChanceFactor))
        {
            Ricochet(position);
            return Beside(sighted!.Value);
        }

        escorted.OnWeaponAttack(Difficulty * 0.05f + Data.Tier * 0.5f + 0.5f);
        return sighted!.Value.Point;
    }

    private bool Hits(Vector3 target, float chanceFactor)
    {
        // Tier 1 at 40 metres gives 1 - 35 / 70 = 0.5; after five misses it is 1 - 35 / 80, about
        // 0.56. Within 5 metres it is 1.
        var chance = HitChance(Vector3.Distance(Transform.Position, target), Data.Tier, MissedShotsCombo);
        // The factor for vehicles can lift the product above 1, as 0.7 * 1.5 does, and the hit is
        // then certain.
        var hits = Rng.Value <= chance * chanceFactor;
        MissedShotsCombo = hits ? 0 : MissedShotsCombo + 1;
        return hits;
    }

    private Vector3 GoAstray(RayHit? obstacle, Vector3 target)
    {
        MissedShotsCombo++;
        // With nothing in the way, the tracer runs past the target by as much again as the muzzle
        // is away from it, with some scatter.
        if (obstacle is not { } hit)
            return target + (target - Muzzle) + Rng.InsideUnitSphere + Vector3.Up;

        hit.Collider.SceneObject.Find<UnfreezeOnCollision>()?.OnShot(hit.Point);
        return hit.Point;
    }

    private static Vector3 Beside(RayHit hit) =>
        hit.Point - hit.Normal / 2f + Rng.InsideUnitSphere.Normalized * Rng.Range(0.5f, 1f);

    private static void Ricochet(Vector3 point) =>
        SoundManager.Instance.PlayOneShot($"Ricochet{Rng.Range(1, 6)}", point);

    /// <summary>
    /// The lift keeps the mark from flickering against the surface that it lies on.
    /// </summary>
    private static void LeaveBulletHole(RayHit hit) => DecalManager.CreateDecal(
        "BulletHole", hit.Point + hit.Normal * DecalLift, Quaternion.LookRotation(hit.Normal), hit.Collider.Transform);
}
