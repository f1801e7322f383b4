/*
 * Finds surfaces by a linear search in list order, which GroundMaterialCache spares its callers
 * while the surface stays the same.
 */
namespace Kestrom;

/// <summary>The scene's table of surfaces.</summary>
public sealed class GroundMaterialManager : Singleton<GroundMaterialManager>
{
    public List<GroundMaterial> groundMaterials { get; init; } = [];

    public GroundMaterial? GetGroundMaterial(PhysicsMaterial? physicMaterial)
    {
        // The first match wins, and null matches an entry without a material.
        foreach (var material in groundMaterials)
        {
            if (material.physicMaterial == physicMaterial)
                return material;
        }

        return null;
    }
}
