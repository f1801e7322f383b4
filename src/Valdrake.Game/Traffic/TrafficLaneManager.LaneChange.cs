using Valdrake.Game.Traffic.Network;

namespace Valdrake.Game.Traffic;

// How a car makes way for a siren. No blockage test reports one, so the city's cars hold their lanes.
public sealed partial class TrafficLaneManager
{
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

    private static void BlendLaneChange(VehicleTrafficData car, float dt)
    {
        if (!car.IsChangingLane)
            return;

        car.LaneChangePositionOffset = car.LaneChangePositionOffset.MoveTowards(Vector3.Zero, LaneChangeSpeed * dt);
        car.IsChangingLane = car.LaneChangePositionOffset.Length() >= LaneChangeDoneMetres;
    }
}
