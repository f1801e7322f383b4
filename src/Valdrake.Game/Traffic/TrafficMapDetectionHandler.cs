namespace Valdrake.Game.Traffic;

/// <summary>
/// Keeps the traffic on the network of the district that is being watched. It goes by where the player is, not by
/// counting crossings, so turning back on a bridge or respawning can't leave a district empty.
/// </summary>
public sealed class TrafficMapDetectionHandler : Component
{
    public enum Traffic
    {
        Traffic1,
        Traffic2,
        Traffic3,
    }

    /// <summary>Where, along x, the first district meets the second.</summary>
    public required float Traffic1Border { get; init; }

    /// <summary>Where the second meets the third.</summary>
    public required float Traffic3Border { get; init; }

    /// <summary>Within this many metres of a border, either network may stay.</summary>
    public float BorderHalfWidth { get; init; } = 10f;

    protected override void OnFrame()
    {
        var manager = TrafficLaneManager.Instance;
        if (manager.CachedActiveMap < 0 || manager.TrafficMonitoredTransforms is not [.., var watched])
            return;

        var active = (Traffic)manager.CachedActiveMap;
        var x = watched.Position.X;
        if (DistrictAt(x - BorderHalfWidth) != active && DistrictAt(x + BorderHalfWidth) != active)
            manager.SetActiveMap((int)DistrictAt(x), afterEnd: GameManager.Instance.SpawnAITraffic);
    }

    private Traffic DistrictAt(float x) =>
        x < Traffic1Border ? Traffic.Traffic1 : x < Traffic3Border ? Traffic.Traffic2 : Traffic.Traffic3;
}
