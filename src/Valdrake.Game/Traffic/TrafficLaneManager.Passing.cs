using Valdrake.Game.Traffic.Network;

namespace Valdrake.Game.Traffic;

// A car that the player has held up for a while, standing in its lane, drives round them on the right once that side is
// clear, and is seen there by the cars coming the other way.
public sealed partial class TrafficLaneManager
{
    private const float PassAfterSeconds = 5f;
    private const float PassOffsetMetres = 4f;
    private const float SwerveMetresPerSecond = 4f;
    private const float SwervingLaneSpeed = 0.3f;
    private const float PassClearAheadMetres = 22f;
    private const float PassHalfWidthMetres = 2.5f;
    private const float PassedMetres = 6f;

    /// <summary>The level of detail at which a passing car looks ahead: for cars, and not for the player.</summary>
    private static int LookingLevel(VehicleTrafficData car, AIVehicleLaneData record) =>
        car.IsAllowedOffRoadMovement ? Math.Max(record.CalculationMode, MiddleLevel) : record.CalculationMode;

    private static Vector2 RightOf(Vector2 heading) => new(heading.Y, -heading.X);

    private static Vector2 HeadingOf(TrafficLaneData lane, AIVehicleLaneData record) =>
        (lane.Bezier.GetDirection(record.VehicleProgress) * Vector3.Forward).ToPlan().Normalized;

    /// <summary>Counts how long the player has stood in the car's way, and sets it passing when that is long.</summary>
    private void WaitToPass(VehicleTrafficData car, TrafficLaneData lane, AIVehicleLaneData record, float dt)
    {
        var isHeld = record is { LastBlockageReason: BlockageType.Player, CalculationMode: NearLevel }
            && !car.IsAllowedOffRoadMovement
            && ActiveMapTrafficData.RoadData[lane.RoadID].IntersectionID < 0
            && IsAnyAhead(lane, record.VehicleProgress, record.VehicleProgress + LookAhead(lane), monitoredPlaces, NoCar);
        record.SecondsHeldByPlayer = isHeld ? record.SecondsHeldByPlayer + dt : 0f;
        if (record.SecondsHeldByPlayer < PassAfterSeconds || !IsOtherSideClear(car, lane, record))
            return;

        record.SecondsHeldByPlayer = 0f;
        car.IsChangingLane = false;
        car.IsAllowedOffRoadMovement = true;
        car.PassingMetres = 0f;
    }

    /// <summary>Swings out, keeps out while the player is beside or just ahead, then blends back into the lane.</summary>
    private void Pass(VehicleTrafficData car, TrafficLaneData lane, AIVehicleLaneData record, float dt)
    {
        if (!car.IsAllowedOffRoadMovement)
            return;

        car.PassingMetres = Scalar.MoveTowards(car.PassingMetres, PassOffsetMetres, SwerveMetresPerSecond * dt);
        car.LaneChangePositionOffset = RightOf(HeadingOf(lane, record)).AtHeight(0f) * car.PassingMetres;
        if (car.PassingMetres < PassOffsetMetres)
            record.VehicleSpeed = MathF.Min(record.VehicleSpeed, SwervingLaneSpeed);

        var behind = MathF.Max(0f, record.VehicleProgress - PassedMetres / LengthOf(lane));
        if (car.PassingMetres >= PassOffsetMetres
            && !IsAnyAhead(lane, behind, record.VehicleProgress + LookAhead(lane), monitoredPlaces, NoCar))
        {
            car.IsAllowedOffRoadMovement = false;
            car.IsChangingLane = true;
        }
    }

    /// <summary>
    /// Whether nothing stands on the far side of the player, from the car to a little past them. Cars that come the
    /// other way later see the passing car in their lane, and wait.
    /// </summary>
    private bool IsOtherSideClear(VehicleTrafficData self, TrafficLaneData lane, AIVehicleLaneData record)
    {
        var heading = HeadingOf(lane, record);
        var from = PositionOf(lane, record).ToPlan() + RightOf(heading) * PassOffsetMetres;
        var to = from + heading * PassClearAheadMetres;
        foreach (var car in CarObjects)
        {
            if (car != self && car.VehicleObj.IsActive
                && IsNear(car.VehicleObj.Transform.Position.ToPlan(), from, to, PassHalfWidthMetres))
            {
                return false;
            }
        }

        foreach (var (place, _) in monitoredPlaces)
        {
            if (IsNear(place, from, to, PassHalfWidthMetres))
                return false;
        }

        return true;
    }

    private static bool IsNear(Vector2 point, Vector2 from, Vector2 to, float metres) =>
        Vector2.DistanceSquared(Plan.NearestOnSegment(from, to, point), point) < metres * metres;
}
