namespace Valdrake.Game.Traffic.Network;

/// <summary>One lane: its curve, the lanes that follow it, and the cars on it.</summary>
public sealed class TrafficLaneData
{
    public required LaneBezierHandler Bezier { get; init; }
    public required int RoadID { get; init; }

    /// <summary>An intersection lane that is only entered while the intersection's other lanes are empty.</summary>
    public bool WaitForClearIntersection { get; init; }

    /// <summary>An intersection lane whose cars the waiting lanes ignore.</summary>
    public bool DontWaitForThisLane { get; init; }

    /// <summary>Where a car may go on from the lane's end; empty at a dead end.</summary>
    public List<JointLaneData> JointLanes { get; init; } = [];

    /// <summary>In the order in which they joined the lane.</summary>
    public List<AIVehicleLaneData> ActiveAIVehicles { get; } = [];

    public int JointLaneCount => JointLanes.Count;

    public int TotalActiveAIVehicles => ActiveAIVehicles.Count;
}
