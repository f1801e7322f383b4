/*
 * Keeps the last answer, null included, so it must live in a mutable field: a copy would remember
 * for itself alone.
 */
namespace Kestrom;

/// <summary>Searches the table of surfaces only when the surface changes.</summary>
internal struct GroundMaterialCache
{
    private bool isFilled;
    private PhysicsMaterial? lastPhysicMaterial;
    private GroundMaterial? groundMaterial;

    public GroundMaterial? Find(PhysicsMaterial? surface)
    {
        // Without isFilled, a first lookup of null would match the empty lastPhysicMaterial and
        // skip the table.
        if ((!isFilled || surface != lastPhysicMaterial) && GroundMaterialManager.HasInstance)
        {
            (isFilled, lastPhysicMaterial) = (true, surface);
            groundMaterial = GroundMaterialManager.Instance.GetGroundMaterial(surface);
        }

        return groundMaterial;
    }
}
