/*
 * Each DecalStorage in decalTemplates owns a ring of copies, which CreateDecal fills on demand and
 * then reuses by advancing lastDecalId. FillPools runs the same path at start with deactivated
 * copies, so that later placements find some ready. The cleanup methods all end in one loop that
 * hides and detaches copies but leaves them in their ring. DestroyWrapper relies on that loop to
 * free the decals on an object before destroying it.
 */
namespace Valdrake.Game.Core;

/// <summary>Hands out bullet holes and other marks from rings of ready-made copies, reusing the oldest first.</summary>
public sealed class DecalManager : Singleton<DecalManager>
{
    public const string BulletHole = "BulletHole";

    public static DecalManager selfRef => Instance;

    public List<DecalStorage> decalTemplates { get; } = [];
    public bool asyncDecalPools { get; init; } = true;

    public static DecalStorage? GetDecalByRefName(string requestedRefName)
    {
        // The comparison is case-sensitive, and of two templates with the same name the first
        // wins.
        foreach (DecalStorage decal in selfRef.decalTemplates)
        {
            if (decal.refName == requestedRefName)
                return decal;
        }

        return null;
    }

    public static void CreateDecal(
        string spawnRefName, Vector3 spawnPosition, Quaternion spawnRotation, Transform? spawnHitTransform = null,
        bool spawnDeactivated = false)
    {
        if (Named(spawnRefName, "create") is { } decal)
            CreateDecal(decal, spawnPosition, spawnRotation, spawnHitTransform, spawnDeactivated);
    }

    public static void CreateDecal(
        DecalStorage? spawnDecal, Vector3 spawnPosition, Quaternion spawnRotation, Transform? spawnHitTransform = null,
        bool spawnDeactivated = false)
    {
        if (spawnDecal is null)
        {
            Log.Error("Attempted to create unknown decal with an invalid spawnDecal!");
            return;
        }

        // Needs a maxSpawn of at least 1, as the remainder by zero throws. The id moves on even if
        // the copy turns out to be destroyed, so the next call tries another slot.
        spawnDecal.lastDecalId = (spawnDecal.lastDecalId + 1) % spawnDecal.maxSpawn;
        bool isNew = spawnDecal.lastDecalId >= spawnDecal.spawnedDecals.Count;
        if (isNew)
            spawnDecal.spawnedDecals.Add(spawnDecal.templateObject.Create());

        // The id is advanced before its first use, so a new copy can land one index below it and
        // has to be taken from the end. With a maxSpawn of 3, the ids 1 and 2 create indexes 0 and
        // 1, id 0 reuses index 0, id 1 reuses index 1, and the next id 2 creates index 2.
        SceneObject copy = isNew ? spawnDecal.spawnedDecals[^1] : spawnDecal.spawnedDecals[spawnDecal.lastDecalId];
        if (copy.IsDestroyed)
        {
            Log.Error("Attempted to create decal with an invalid decal object!");
            return;
        }

        // Keeping the world pose keeps the size too, whatever the scale of the thing that was hit.
        copy.Transform.SetPose(spawnPosition, spawnRotation);
        copy.SetParent(spawnHitTransform?.SceneObject);
        copy.SetActive(!spawnDeactivated);
    }

    public static void CleanupDecals()
    {
        foreach (DecalStorage decal in selfRef.decalTemplates)
            CleanupDecal(decal);
    }

    public static void CleanupDecal(string decalRefName)
    {
        if (Named(decalRefName, "cleanup") is { } decal)
            CleanupDecal(decal);
    }

    /// <summary>
    /// Cleans the whole ring by naming the scene's root as the parent to look under.
    /// </summary>
    public static void CleanupDecal(DecalStorage? decalRef) =>
        CleanupDecalsWithParent(decalRef, Scene.Current.Root.Transform);

    public static void CleanupDecalsWithParent(Transform decalParent)
    {
        // DestroyWrapper comes here for whatever it destroys, so having no manager is a normal
        // case and not an error.
        if (!HasInstance)
            return;

        foreach (DecalStorage decal in selfRef.decalTemplates)
            CleanupDecalsWithParent(decal, decalParent);
    }

    public static void CleanupDecalsWithParent(string decalRefName, Transform decalParent)
    {
        if (Named(decalRefName, "cleanup") is { } decal)
            CleanupDecalsWithParent(decal, decalParent);
    }

    public static void CleanupDecalsWithParent(DecalStorage? decalRef, Transform decalParent)
    {
        if (decalRef is null)
        {
            Log.Error("Attempted to cleanup unknown decal with an invalid decalRef!");
            return;
        }

        List<SceneObject> copies = decalRef.spawnedDecals;
        for (int i = 0; i < copies.Count; i++)
        {
            // A copy that was destroyed along with its parent is replaced in its slot, which
            // CreateDecal would otherwise report as invalid at each turn of the ring. The
            // replacement is then hidden and detached like the rest.
            if (copies[i].IsDestroyed)
                copies[i] = decalRef.templateObject.Create();
            else if (!copies[i].IsWithin(decalParent.SceneObject))
                continue;

            copies[i].SetActive(false);
            copies[i].SetParent(null);
        }
    }

    protected override void OnStart() => StartTask(FillPools());

    private static DecalStorage? Named(string name, string action)
    {
        DecalStorage? decal = GetDecalByRefName(name);
        if (decal is null)
            Log.Error($"Attempted to {action} unknown decal '{name}'!");
        return decal;
    }

    private IEnumerable<Wait> FillPools()
    {
        // When the filling is spread over frames, decalTemplates must not change until it ends, or
        // the enumeration throws.
        foreach (DecalStorage decal in decalTemplates)
        {
            for (int i = 0; i < decal.poolAmount; i++)
            {
                CreateDecal(decal, Vector3.Zero, Quaternion.Identity, spawnDeactivated: true);
                if (asyncDecalPools)
                    yield return Wait.Frame;
            }
        }
    }
}
