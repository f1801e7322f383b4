/*
 * Runs a grenade's whole life as one task, started on enabling: fuse, explosion, then removal. The
 * object outlives its explosion, hidden and inert, because the task still has to wait before it
 * destroys the object.
 */
namespace Valdrake.Game.Player.Weapons;

/// <summary>A thrown grenade: goes off after its fuse, and is cleared away once its smoke has gone.</summary>
public sealed class FragGrenadeHandler : Component
{
    private const float FuseSeconds = 2f;
    private const float LifeSeconds = 12f;
    private const float Radius = 15f;
    private const float Damage = 5f;

    public required MeshRenderer GrenadeModel { get; init; }
    public required RigidBody SelfRigidbody { get; init; }
    public required SceneObject ExplosionParticles { get; init; }

    protected override void OnEnable() => StartTask(Burn());

    private IEnumerable<Wait> Burn()
    {
        yield return Wait.Seconds(FuseSeconds);
        GrenadeModel.Enabled = false;
        (SelfRigidbody.IsKinematic, SelfRigidbody.DetectCollisions) = (true, false);
        // Undoes whatever tumble the throw left, so the object is upright when the explosion is
        // set off.
        Transform.Rotation = Quaternion.Identity;
        GameManager.Instance.DoExplosionAtPosition(
            new Explosion(Transform.Position, ExplosionParticles, Radius, Damage));

        // The life counts from enabling, so 12 - 2 = 10 seconds are left after the explosion.
        yield return Wait.Seconds(LifeSeconds - FuseSeconds);
        DestroyWrapper.DestroyObj(SceneObject);
    }
}
