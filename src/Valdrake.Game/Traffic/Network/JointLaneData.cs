namespace Valdrake.Game.Traffic.Network;

/// <summary>Names a lane of the active map.</summary>
public readonly record struct JointLaneData(int RoadID, int LaneID);
