using Valdrake.Game.Traffic.Network;

namespace Valdrake.Game.Traffic;

// A burnt-out wreck lies where it came to rest until the player has gone far from it. The cars on their lanes see it
// there, wait behind it and then drive round it, as round the player. Its place in its lane stands still, and holds
// nobody up: the wreck itself is what stands in the way.
public sealed partial class TrafficLaneManager
{
    private readonly List<(Vector2 Place, int Car)> wrecks = [];

    private bool IsWreck(AIVehicleLaneData record) => CarObjects[record.VehicleID].CarHandler.IsDestroyed;

    /// <summary>The cars on a lane that hold their place in it: all but the wrecks.</summary>
    private int CarsHoldingPlaces(TrafficLaneData lane)
    {
        var count = 0;
        foreach (var record in lane.ActiveAIVehicles)
            count += IsWreck(record) ? 0 : 1;
        return count;
    }

    /// <summary>Whether a wreck lies in the lane between two places, and no car stands before it.</summary>
    private bool IsHeldByWreck(TrafficLaneData lane, AIVehicleLaneData record)
    {
        var ahead = record.VehicleProgress + LookAhead(lane);
        return wrecks.Count > 0 && IsAnyAhead(lane, record.VehicleProgress, ahead, wrecks, NoCar)
            && GetTrafficBlockState(lane, record.VehicleProgress, ahead, record) == BlockageType.None;
    }

    /// <summary>Whether the player or a wreck, which a car may drive round, stands in the lane between two places.</summary>
    private bool IsStandingAhead(TrafficLaneData lane, float from, float to) =>
        IsAnyAhead(lane, from, to, monitoredPlaces, NoCar) || IsAnyAhead(lane, from, to, wrecks, NoCar);
}
