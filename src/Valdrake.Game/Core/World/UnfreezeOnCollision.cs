namespace Valdrake.Game.Core;

/// <summary>
/// A loose prop. It stands frozen, at almost no cost, until a vehicle, another prop or a shot hits it.
/// </summary>
public sealed class UnfreezeOnCollision : Component, IContactListener
{
    private const float ShotForce = 100f;
    private const float ShotRadius = 2f;

    private RigidBody body = null!;
    private Vector3 spawnPosition;
    private Quaternion spawnRotation;

    public MeshRenderer SelfRenderer => field ??= SceneObject.FindInChildren<MeshRenderer>()!;
    public bool IsActiveNearCamera { get; set; }

    /// <summary>Whether it has been knocked loose since it was last put in its place.</summary>
    public bool HasTriggered { get; private set; }

    public void OnShot(Vector3 point) => OnWeaponAttack(point, ShotForce, ShotRadius);

    public void OnWeaponAttack(Vector3 hitSource, float explosionForce, float explosionRadius)
    {
        Unfreeze();
        body.AddExplosionForce(explosionForce, hitSource, explosionRadius);
    }

    public void OnContactBegin(Contact contact)
    {
        var other = contact.OtherObject;
        if (HasTriggered || other.Layer is not (Layers.Player or Layers.EnemyVehicle or Layers.DynamicProps))
            return;

        // While frozen it was immovable, and has stopped whatever hit it: a vehicle gets its speed back.
        Unfreeze();
        if (other.Layer == Layers.Player)
            VehicleManager.Instance.RestoreLastPlayerVelocities();
        else if (other.Layer == Layers.EnemyVehicle)
            other.FindInParents<AINavAgent>()?.RestoreLastVelocities();
    }

    protected override void OnCreate()
    {
        SceneObject.SetParent(null);
        body = SceneObject.Get<RigidBody>();
        body.IsKinematic = true;
        (spawnPosition, spawnRotation) = (Transform.Position, Transform.Rotation);
    }

    protected override void OnEnable()
    {
        IsActiveNearCamera = SelfRenderer.Enabled = true;
        if (!HasTriggered)
            return;

        (HasTriggered, body.IsKinematic, body.Interpolated) = (false, true, false);
        body.Teleport(spawnPosition, spawnRotation);
    }

    private void Unfreeze() => (HasTriggered, body.IsKinematic, body.Interpolated) = (true, false, true);
}
