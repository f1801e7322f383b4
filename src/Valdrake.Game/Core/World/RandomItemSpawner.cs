/*
 * SpawnItems adds to what is already out, whereas RespawnItems clears that first so that only the
 * new item remains.
 */
namespace Valdrake.Game.Core;

/// <summary>Throws out one of a set of loose items on request, and clears them away again.</summary>
public sealed class RandomItemSpawner : Component
{
    public required IReadOnlyList<Template> PossibleSpawns { get; init; }
    public List<SceneObject> ActiveItems { get; } = [];

    public void SpawnItems(Vector3 velocity, Vector3 angularVelocity)
    {
        if (PossibleSpawns.Count == 0)
            return;

        var item = Rng.Pick(PossibleSpawns).Create(Transform.Position, Quaternion.LookRotation(Transform.Forward));
        // Scales multiply: a template at 2 under a spawner at 0.5 comes out at 1.
        item.Transform.LocalScale *= Transform.LocalScale;
        // Every template needs a RigidBody, as the item's motion is set on it.
        var body = item.Get<RigidBody>();
        (body.Velocity, body.AngularVelocity) = (velocity, angularVelocity);
        ActiveItems.Add(item);
    }

    public void CleanupItems()
    {
        ActiveItems.ForEach(DestroyWrapper.DestroyObj);
        ActiveItems.Clear();
    }

    public void RespawnItems(Vector3 velocity, Vector3 angularVelocity)
    {
        CleanupItems();
        SpawnItems(velocity, angularVelocity);
    }
}
