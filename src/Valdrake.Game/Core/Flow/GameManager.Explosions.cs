/*
 * A blast is worked through as a task: it shows the effect, then deals with enemies, the officer,
 * the player's vehicle and traffic, with a frame between the steps to spread the cost. Each step
 * tests its conditions when its turn comes, so a target that has changed in the meantime is judged
 * as it is then. The helpers share Explosion.StrengthAt and skip targets with a negative strength,
 * which lie beyond the radius.
 */
namespace Valdrake.Game.Core;

public sealed partial class GameManager
{
    private const float OfficerBlastFactor = 15f;
    private const float VehicleBlastNewtons = 100_000f;
    private const float TrafficBlastNewtons = 70_000f;
    private const int BlastCarsPerFrame = 30;

    public void DoExplosionAtPosition(Explosion blast) => StartTask(DoExplosionAtPositionAsync(blast));

    /// <summary>Shows the blast and hurts one kind of target in each of the following frames.</summary>
    public IEnumerable<Wait> DoExplosionAtPositionAsync(Explosion blast)
    {
        blast.Effect?.SetActive(true);
        yield return Wait.Frame;

        if (blast.DamagesEnemies && IsInMission)
            BlastEnemies(blast);
        yield return Wait.Frame;

        if (blast.DamagesPlayer && !IsInVehicleMode)
            BlastOfficer(blast);
        yield return Wait.Frame;

        // The pattern also fails when there is no save data, so neither a missing vehicle record
        // nor a wreck is hit.
        if (blast.DamagesPlayerVehicle && VehicleManager.Instance.GetActiveVehicleSaveData() is { IsDestroyed: false })
            BlastVehicle(blast, VehicleManager.Instance.GetActiveVehicle());
        yield return Wait.Frame;

        var cars = TrafficLaneManager.Instance.GetCarData();
        for (int i = 0; blast.DamagesAIVehicles && i < cars.Count; i++)
        {
            BlastTraffic(blast, cars[i].CarHandler);
            // The first batch has 31 cars, indexes 0 to 30, and later ones 30. The count is read
            // again on each pass because the list may change during the pause.
            if (i > 0 && i % BlastCarsPerFrame == 0)
                yield return Wait.Frame;
        }
    }

    private static void BlastEnemies(Explosion blast)
    {
        // Works on a copy, so a hit that takes an enemy off the active list can't break the loop.
        // Enemies within the radius take the full damage, without falloff.
        foreach (EnemyCharacterHandler enemy in EnemyCharacterManager.Instance.CurrentActiveEnemies.ToArray())
        {
            if (enemy.Exists() && blast.StrengthAt(enemy.Transform.Position) >= 0f)
                enemy.HitEnemy(Scalar.RoundToInt(blast.Damage));
        }
    }

    private static void BlastOfficer(Explosion blast)
    {
        float strength = blast.StrengthAt(Player.GetPosition());
        if (strength < 0f)
            return;

        // For example, a damage of 2 at half the radius gives 0.5 * 15 * 2 = 15.
        float damage = strength * OfficerBlastFactor * blast.Damage;
        PlayerManager.Instance.DamagePlayer(damage, false, FuelManager.DamageReasons.Explosion);
        Player.PlayerKnockback((Player.GetPosition() - blast.Position).Normalized * strength);
    }

    private static void BlastVehicle(Explosion blast, VehicleData vehicle)
    {
        Transform body = vehicle.Container.Transform;
        float strength = blast.StrengthAt(body.Position);
        if (strength < 0f)
            return;

        Vector3 local = body.InverseTransformPoint(blast.Position);
        float angle = Vector3.Angle(Vector3.Forward, local);
        // Vector3.Angle doesn't tell left from right, so the sign of X does: a blast straight to
        // the right gives 90, one straight to the left 270. The damage passed is the strength
        // alone; blast.Damage only scales the push below.
        VehicleManager.Instance.DamageVehicle(local.X < 0f ? 360f - angle : angle, strength, useCooldown: false);
        vehicle.SelfRigidbody.AddExplosionForce(blast.Damage * VehicleBlastNewtons, blast.Position, blast.Radius);
    }

    private static void BlastTraffic(Explosion blast, AICarHandler car)
    {
        // A car that is gone gets -1 and so leaves by the same exit as one out of range, without
        // its transform being touched.
        float strength = car.Exists() ? blast.StrengthAt(car.Transform.Position) : -1f;
        if (strength < 0f)
            return;

        car.OnWeaponAttack(blast.Damage * strength * 2f);
        car.SceneObject.Get<RigidBody>()
            .AddExplosionForce(blast.Damage * TrafficBlastNewtons, blast.Position, blast.Radius);
    }
}
