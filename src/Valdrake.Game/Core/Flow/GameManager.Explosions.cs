namespace Valdrake.Game.Core;

public sealed partial class GameManager
{
    private const float VehicleBlastNewtons = 100_000f;

    public void DoExplosionAtPosition(Explosion blast) => StartTask(DoExplosionAtPositionAsync(blast));

    /// <summary>Shows the blast and hurts one kind of target in each of the following frames.</summary>
    public IEnumerable<Wait> DoExplosionAtPositionAsync(Explosion blast)
    {
        blast.Effect?.SetActive(true);
        yield return Wait.Frame;

        if (blast.DamagesPlayerVehicle && VehicleManager.Instance.GetActiveVehicleSaveData() is { IsDestroyed: false })
            BlastVehicle(blast, VehicleManager.Instance.GetActiveVehicle());
        yield return Wait.Frame;
    }

    private static void BlastVehicle(Explosion blast, VehicleData vehicle)
    {
        Transform body = vehicle.Container.Transform;
        float strength = blast.StrengthAt(body.Position);
        if (strength < 0f)
            return;

        Vector3 local = body.InverseTransformPoint(blast.Position);
        float angle = Vector3.Angle(Vector3.Forward, local);
        VehicleManager.Instance.DamageVehicle(local.X < 0f ? 360f - angle : angle, strength, useCooldown: false);
        vehicle.SelfRigidbody.AddExplosionForce(blast.Damage * VehicleBlastNewtons, blast.Position, blast.Radius);
    }
}
