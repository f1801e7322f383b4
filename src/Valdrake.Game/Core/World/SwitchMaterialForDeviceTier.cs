namespace Valdrake.Game.Core;

/// <summary>Gives its object's renderer a costlier material on all but the weakest machines.</summary>
public sealed class SwitchMaterialForDeviceTier : Component
{
    public required IReadOnlyList<Material> HighTierReplacementMaterials { get; init; }

    protected override void OnCreate()
    {
        if (Scene.Current.Host.GraphicsTier > 0)
            SceneObject.Find<MeshRenderer>()?.Material = HighTierReplacementMaterials[0];
    }
}
