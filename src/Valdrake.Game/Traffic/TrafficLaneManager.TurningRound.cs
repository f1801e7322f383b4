using Valdrake.Game.Traffic.Network;

namespace Valdrake.Game.Traffic;

// A wreck that lies across the whole street can't be driven round, and it lies there for as long as the player stays
// near. The car that it holds up waits a while, then leaves its rails and turns round in the street as a driver would,
// in moves between the kerbs, into the lane that runs the other way, and goes back; the cars queued behind it, seeing
// that the way is shut, turn round after it, one at a time.
public sealed partial class TrafficLaneManager
{
    /// <summary>Longer than a car waits before it drives round a wreck, and than a gap takes to open for it.</summary>
    private const float TurnRoundAfterSeconds = 15f;

    private const float FollowRoundAfterSeconds = 4f;

    /// <summary>How long the cars behind one that turned round take it as a sign that the way ahead is shut.</summary>
    private const float TurnedRoundSignSeconds = 30f;

    /// <summary>How far away the lane that runs the other way may be.</summary>
    private const float OtherWayMetres = 10f;

    private const float OtherWayCosine = -0.8f;

    /// <summary>Room that a car needs behind its new place when it turns into a lane.</summary>
    private const float TurnRoomBehindMetres = 8f;

    /// <summary>
    /// How far along the lane that it turns into a car's place is held, from the point beside it: its way there leads
    /// back along the street, so that it comes round to face along that lane.
    /// </summary>
    private const float TurnedPlaceMetres = 12f;

    /// <summary>How finely a lane is searched for the point nearest a car.</summary>
    private const float NearestStepMetres = 1f;

    // Where on a lane a car last turned round in front of a wreck, and when.
    private readonly Dictionary<TrafficLaneData, (float Progress, float Time)> turnedRoundAt = [];

    /// <summary>
    /// Turns a car round when it has long stood before a wreck, or behind cars that turned round before one.
    /// </summary>
    private void TurnRoundIfShut(VehicleTrafficData car, TrafficLaneData lane, AIVehicleLaneData record)
    {
        // Only a car that drives by itself off its rails can make the turn.
        if (wrecks.Count == 0 || TrafficActionWhenHit != ActionWhenHit.SmartAIDynamicallyRejoin
            || record.StandingSince is not { } since || !IsShown(record) || !car.IsOnRoad
            || car.IsAllowedOffRoadMovement || car.IsChangingLane
            || ActiveMapTrafficData.RoadData[lane.RoadID].IntersectionID >= 0
            || !lane.ActiveAIVehicles.Contains(record))
        {
            return;
        }

        var stood = Time.Now - since;
        var reach = 2f * LookAhead(lane);
        var isFirst = stood >= TurnRoundAfterSeconds
            && IsAnyAhead(lane, record.VehicleProgress, record.VehicleProgress + reach, wrecks, NoCar);
        var isFollowing = !isFirst && stood >= FollowRoundAfterSeconds
            && turnedRoundAt.TryGetValue(lane, out var sign) && Time.Now - sign.Time < TurnedRoundSignSeconds
            && sign.Progress > record.VehicleProgress
            && IsAnyAhead(lane, sign.Progress, sign.Progress + reach, wrecks, NoCar);
        if (!isFirst && !isFollowing)
            return;

        if (FindOtherWay(lane, record, PositionOf(lane, record)) is not var (otherWay, beside))
            return;

        var held = MathF.Min(1f, beside + TurnedPlaceMetres / LengthOf(otherWay));
        if (!HasRoomToTurnInto(otherWay, beside, held, record.VehicleID))
            return;

        turnedRoundAt[lane] = (isFirst ? record.VehicleProgress : turnedRoundAt[lane].Progress, Time.Now);
        car.AskedStretch = null;
        MoveRecord(record, lane, otherWay, held);
        car.CarHandler.TurnRoundInTheStreet();
        var turned = otherWay.ActiveAIVehicles[^1];
        turned.VehicleSpeed = 0f;
        AlignToRoad(car, otherWay, turned, PositionOf(otherWay, turned), dt: 1f, forceRaycast: true);
    }

    /// <summary>The nearest lane of a plain road beside the car that runs the other way, and the place on it.</summary>
    private (TrafficLaneData Lane, float Progress)? FindOtherWay(
        TrafficLaneData lane, AIVehicleLaneData record, Vector3 place)
    {
        var (at, heading) = (place.ToPlan(), HeadingOf(lane, record));
        (TrafficLaneData Lane, float Progress)? found = null;
        var nearest = OtherWayMetres;
        foreach (var road in ActiveMapTrafficData.RoadData)
        {
            if (road.IntersectionID >= 0 || road == ActiveMapTrafficData.RoadData[lane.RoadID])
                continue;

            foreach (var other in road.Lanes)
            {
                var (start, end) = (other.Bezier.GetPoint(0).ToPlan(), other.Bezier.GetPoint(3).ToPlan());
                var bow = Vector2.Distance(start, end) / 4f;
                if (Vector2.Distance(Plan.NearestOnSegment(start, end, at), at) > nearest + bow)
                    continue;

                var length = LengthOf(other);
                var steps = Math.Max(1, (int)MathF.Ceiling(length / NearestStepMetres));
                for (var step = 0; step <= steps; step++)
                {
                    var t = (float)step / steps;
                    var distance = Vector2.Distance(other.Bezier.GetPosition(t, useBezierCurve: true).ToPlan(), at);
                    if (distance < nearest && Vector2.Dot(HeadingAt(other, t), heading) < OtherWayCosine)
                    {
                        (nearest, found) = (distance, (other, t));
                    }
                }
            }
        }

        return found;
    }

    /// <summary>
    /// Whether nothing stands on a lane from a little behind the point beside the car to a look-ahead past the place
    /// that it is to turn to.
    /// </summary>
    private bool HasRoomToTurnInto(TrafficLaneData lane, float progress, float held, int car)
    {
        var from = progress - TurnRoomBehindMetres / LengthOf(lane);
        var to = held + LookAhead(lane);
        return GetTrafficBlockState(lane, from, to, asking: null) == BlockageType.None
            && !IsAnyAhead(lane, from, to, knockedCars, car) && !IsAnyAhead(lane, progress, to, wrecks, NoCar)
            && !IsAnyAhead(lane, from, to, monitoredPlaces, NoCar);
    }
}
