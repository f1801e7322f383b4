namespace Valdrake.Game.Core;

/// <summary>One kind of decal, and the ring of its copies.</summary>
public sealed class DecalStorage
{
    public required string refName { get; init; }
    public required Template templateObject { get; init; }

    /// <summary>How many placements fill the pool at start.</summary>
    public int poolAmount { get; init; } = 32;

    /// <summary>The size of the ring.</summary>
    public int maxSpawn { get; init; } = 32;

    public List<SceneObject> spawnedDecals { get; } = [];
    public int lastDecalId { get; set; }
}
