namespace Valdrake.Game.Traffic.Network;

/// <summary>
/// A stretch of road, or all the connecting lanes of one intersection. A lane's index is its lane ID.
/// </summary>
public sealed class TrafficRoadData
{
    public List<TrafficLaneData> Lanes { get; init; } = [];

    /// <summary>The intersection that the road lies in; -1 for a plain road.</summary>
    public int IntersectionID { get; init; } = -1;

    /// <summary>A closed road accepts no car arriving from a junction.</summary>
    public bool RoadClosed { get; set; }

    public int LaneCount => Lanes.Count;
}
