namespace Valdrake.Game.Traffic.Network;

/// <summary>The traffic network of one map. A road's index is its road ID.</summary>
public sealed class MapTrafficData
{
    public List<TrafficRoadData> RoadData { get; init; } = [];

    public int RoadCount => RoadData.Count;

    /// <summary>The lane that a reference names, or null when it lies beyond this map's lists.</summary>
    public TrafficLaneData? GetLane(JointLaneData joint) =>
        (uint)joint.RoadID < RoadCount && (uint)joint.LaneID < RoadData[joint.RoadID].LaneCount
            ? RoadData[joint.RoadID].Lanes[joint.LaneID]
            : null;
}
