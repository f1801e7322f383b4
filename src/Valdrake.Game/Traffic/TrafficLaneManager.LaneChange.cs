using Valdrake.Game.Traffic.Network;

namespace Valdrake.Game.Traffic;

// How a car makes way for a siren, which no blockage test reports, and how one that has stood long in a queue moves into
// the lane beside it.
public sealed partial class TrafficLaneManager
{
    /// <summary>Longer than one group of a junction keeps the other waiting.</summary>
    private const float LeaveQueueAfterSeconds = 30f;

    private const float LaneChangeSpeed = 2.5f;
    private const float LaneChangeDoneMetres = 0.1f;
    private const float SlowestPullOverSpeed = 0.3f;

    private void PullOver(VehicleTrafficData car, TrafficLaneData lane, AIVehicleLaneData record, float dt)
    {
        var road = ActiveMapTrafficData.RoadData[lane.RoadID];
        if (road.IntersectionID >= 0)
            return;

        var laneID = road.Lanes.IndexOf(lane);
        if (laneID == 0)
        {
            if (car.Speed >= SlowestPullOverSpeed)
                car.Speed -= dt;
            return;
        }

        var (inner, progress) = (road.Lanes[laneID - 1], record.VehicleProgress);
        var windowStart = progress - 2f * LookAhead(inner);
        if (road.RoadClosed || IsVehicleInProgress(inner, windowStart, record.CalculationMode, 3f) != BlockageType.None)
            return;

        MoveRecord(record, lane, inner, progress);
        car.IsChangingLane = true;
        car.LaneChangePositionOffset = PositionOf(lane, record) - PositionOf(inner, record);
    }

    /// <summary>
    /// Moves a car that has stood long in a queue into a lane of the same road beside it that has room there and is free
    /// ahead: a lane whose only way on leads into a street that the player holds up would otherwise keep its cars
    /// standing for as long as the player stays.
    /// </summary>
    private void LeaveQueue(VehicleTrafficData car, TrafficLaneData lane, AIVehicleLaneData record)
    {
        var road = ActiveMapTrafficData.RoadData[lane.RoadID];
        if (road.IntersectionID >= 0 || road.RoadClosed || !car.IsOnRoad || car.IsAllowedOffRoadMovement
            || !lane.ActiveAIVehicles.Contains(record))
        {
            return;
        }

        var laneID = road.Lanes.IndexOf(lane);
        foreach (var side in (ReadOnlySpan<int>)[laneID - 1, laneID + 1])
        {
            if (side < 0 || side >= road.Lanes.Count)
                continue;

            var beside = road.Lanes[side];
            var windowStart = record.VehicleProgress - 2f * LookAhead(beside);
            if (IsVehicleInProgress(beside, windowStart, record.CalculationMode, 3f) != BlockageType.None)
                continue;

            MoveRecord(record, lane, beside, record.VehicleProgress);
            car.IsChangingLane = true;
            car.LaneChangePositionOffset = PositionOf(lane, record) - PositionOf(beside, record);
            return;
        }
    }

    private static void BlendLaneChange(VehicleTrafficData car, float dt)
    {
        if (!car.IsChangingLane)
            return;

        car.LaneChangePositionOffset = car.LaneChangePositionOffset.MoveTowards(Vector3.Zero, LaneChangeSpeed * dt);
        car.IsChangingLane = car.LaneChangePositionOffset.Length() >= LaneChangeDoneMetres;
    }
}
