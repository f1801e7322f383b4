using Valdrake.Game.Traffic.Network;

namespace Valdrake.Game.Traffic;

// A car that the player has held up for a while, standing in its lane, drives round them on the right once that side is
// clear, and is seen there by the cars coming the other way. One that finds no gap then asks for one: the cars that would
// drive into the stretch it needs stop short of it until it has been round.
public sealed partial class TrafficLaneManager
{
    private const float PassAfterSeconds = 5f;
    private const float PassOffsetMetres = 4f;
    private const float SwerveMetresPerSecond = 4f;
    private const float SwervingLaneSpeed = 0.3f;
    private const float PassClearAheadMetres = 22f;
    private const float PassHalfWidthMetres = 2.5f;
    private const float PassedMetres = 6f;

    /// <summary>A lane that runs at least this near along a stretch, either way, is one that leads into it.</summary>
    private const float AlongStretchCosine = 0.5f;

    /// <summary>A car's place this near the player along its lane, either way, lies under the player's car.</summary>
    private const float UnderPlayerMetres = 3f;

    /// <summary>A car this near a stretch is in it, or all but.</summary>
    private const float InStretchMetres = 3f;

    private readonly List<(Vector2 From, Vector2 To, int Car)> askedStretches = [];
    private readonly List<(Vector2 Place, int Car)> stretchEntries = [];

    /// <summary>
    /// The level of detail at which a car looks ahead. One that drives round the player, or one knocked off its lane whose
    /// place there the player stands on, looks for cars and not for the player, who is beside it and not in its way: the
    /// knocked car's place goes on out from under the player's car, instead of standing inside it for the car to be put
    /// back there.
    /// </summary>
    private int LookingLevel(TrafficLaneData lane, VehicleTrafficData car, AIVehicleLaneData record) =>
        car.IsAllowedOffRoadMovement || (!car.IsOnRoad && IsUnderPlayer(lane, record))
            ? Math.Max(record.CalculationMode, MiddleLevel)
            : record.CalculationMode;

    /// <summary>Whether the player stands within a car's length of a place on the lane.</summary>
    private bool IsUnderPlayer(TrafficLaneData lane, AIVehicleLaneData record)
    {
        var reach = UnderPlayerMetres / LengthOf(lane);
        return IsAnyAhead(lane, record.VehicleProgress - reach, record.VehicleProgress + reach, monitoredPlaces, NoCar);
    }

    private static Vector2 RightOf(Vector2 heading) => new(heading.Y, -heading.X);

    private static Vector2 HeadingOf(TrafficLaneData lane, AIVehicleLaneData record) =>
        HeadingAt(lane, record.VehicleProgress);

    /// <summary>Which way on the ground a lane runs at a point of it.</summary>
    private static Vector2 HeadingAt(TrafficLaneData lane, float progress) =>
        (lane.Bezier.GetDirection(progress) * Vector3.Forward).ToPlan().Normalized;

    private bool IsPassing(int car) => car >= 0 && CarObjects[car].IsAllowedOffRoadMovement;

    /// <summary>
    /// Counts how long the player, or a wreck, has stood in the car's way, and sets it passing when that is long.
    /// </summary>
    private void WaitToPass(VehicleTrafficData car, TrafficLaneData lane, AIVehicleLaneData record, float dt)
    {
        var isHeldByPlayer = record is { LastBlockageReason: BlockageType.Player, CalculationMode: NearLevel }
            && ActiveMapTrafficData.RoadData[lane.RoadID].IntersectionID < 0
            && IsAnyAhead(lane, record.VehicleProgress, record.VehicleProgress + LookAhead(lane), monitoredPlaces, NoCar);
        // Only a car on its lane: one knocked off it that set out to pass would be carried by its place again.
        var isHeld = car is { IsOnRoad: true, IsAllowedOffRoadMovement: false } && (isHeldByPlayer
            || (record is { LastBlockageReason: BlockageType.AI, CalculationMode: <= FarLevel }
                && IsHeldByWreck(lane, record)));
        record.SecondsHeldUp = isHeld ? record.SecondsHeldUp + dt : 0f;
        if (!isHeld && !car.IsAllowedOffRoadMovement && !car.IsChangingLane)
            car.AskedStretch = null;
        if (record.SecondsHeldUp < PassAfterSeconds)
            return;

        var stretch = OtherSide(lane, record);
        if (!IsClear(car, stretch))
        {
            car.AskedStretch ??= stretch;
            return;
        }

        record.SecondsHeldUp = 0f;
        car.IsChangingLane = false;
        car.IsAllowedOffRoadMovement = true;
        car.PassingMetres = 0f;
    }

    /// <summary>
    /// Swings out, keeps out while the player or the wreck is beside or just ahead, then blends back into the lane.
    /// </summary>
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
            && !IsStandingAhead(lane, behind, record.VehicleProgress + LookAhead(lane)))
        {
            car.IsAllowedOffRoadMovement = false;
            car.IsChangingLane = true;
        }
    }

    /// <summary>The far side of what holds the car up, from the car to a little past it.</summary>
    private static (Vector2 From, Vector2 To) OtherSide(TrafficLaneData lane, AIVehicleLaneData record)
    {
        var heading = HeadingOf(lane, record);
        var from = PositionOf(lane, record).ToPlan() + RightOf(heading) * PassOffsetMetres;
        return (from, from + heading * PassClearAheadMetres);
    }

    /// <summary>
    /// Whether nothing stands in a stretch. Cars that come the other way later see the passing car in their lane, and
    /// wait.
    /// </summary>
    private bool IsClear(VehicleTrafficData self, (Vector2 From, Vector2 To) stretch)
    {
        var (from, to) = stretch;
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

    /// <summary>
    /// Whether a lane leads into a stretch that a waiting car has asked for, a little ahead: cars that are already in it,
    /// or all but, drive on out of it.
    /// </summary>
    private bool IsAskedStretchAhead(TrafficLaneData lane, float from, float to, int asking)
    {
        if (askedStretches.Count == 0)
            return false;

        var at = Math.Clamp(from, 0f, 1f);
        var (place, heading) = (lane.Bezier.GetPosition(at, useBezierCurve: true).ToPlan(), HeadingAt(lane, at));
        stretchEntries.Clear();
        foreach (var (start, end, car) in askedStretches)
        {
            var along = Vector2.Dot(heading, (end - start).Normalized);
            if (car != asking && MathF.Abs(along) >= AlongStretchCosine && !IsNear(place, start, end, InStretchMetres))
                stretchEntries.Add((along > 0f ? start : end, car));
        }

        return IsAnyAhead(lane, from, to, stretchEntries, asking);
    }
}
