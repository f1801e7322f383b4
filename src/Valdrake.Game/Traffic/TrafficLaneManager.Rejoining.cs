using Valdrake.Game.Traffic.Network;

namespace Valdrake.Game.Traffic;

// A car off its rails is put back on them only where it neither lands inside another car nor shares a place in the
// lane with one.
public sealed partial class TrafficLaneManager
{
    /// <summary>How far along its lane, either way, a car kept off its place looks for another, and in what steps.</summary>
    private const float OtherPlaceMetres = 30f;

    private const float OtherPlaceStepMetres = 1.5f;

    /// <summary>How near the place of another car on the lane a car may be put back.</summary>
    private const float RejoinRoomMetres = 6f;

    /// <summary>How near the lane's own curve, and how nearly along it, a car that has turned round takes its rails.</summary>
    private const float TurnedNearLaneMetres = 2.5f;

    private const float TurnedFacingCosine = 0.94f;

    /// <summary>How far either way of its held place a car that has turned round looks for the point beside it.</summary>
    private const float TurnedSearchMetres = 30f;
    private const float TurnedSearchStepMetres = 0.5f;

    /// <summary>
    /// Puts a knocked car that other traffic keeps off its place back on its lane at the nearest place ahead, or else
    /// behind, that has room: once it has gone, the place where it lay is clear for the car that waited there for it.
    /// </summary>
    private void RejoinElsewhere(VehicleTrafficData car, TrafficLaneData lane, AIVehicleLaneData record)
    {
        var length = LengthOf(lane);
        for (var metres = OtherPlaceStepMetres; metres <= OtherPlaceMetres; metres += OtherPlaceStepMetres)
        {
            foreach (var way in (ReadOnlySpan<float>)[1f, -1f])
            {
                var progress = record.VehicleProgress + way * metres / length;
                if (progress is < 0f or > 1f || !HasRoomAt(lane, record, progress))
                    continue;

                var place = lane.Bezier.GetPosition(progress, useBezierCurve: true);
                if (!car.CarHandler.IsPlaceClear(place, HeadingAt(lane, progress).AtHeight(0f)))
                    continue;

                record.VehicleProgress = progress;
                AlignToRoad(car, lane, record, PositionOf(lane, record), dt: 1f, forceRaycast: true);
                car.CarHandler.ReturnToRails();
                return;
            }
        }
    }

    /// <summary>Whether no other car holds a place on the lane near this one; a wreck holds none.</summary>
    private bool HasRoomAt(TrafficLaneData lane, AIVehicleLaneData record, float progress)
    {
        var room = RejoinRoomMetres / LengthOf(lane);
        foreach (var other in lane.ActiveAIVehicles)
        {
            if (other != record && !IsWreck(other) && MathF.Abs(other.VehicleProgress - progress) < room)
                return false;
        }

        return true;
    }

    /// <summary>
    /// Puts a car that has turned round in the street back on its rails once it faces along its new lane, near it: at the
    /// point of the lane beside it, from which it blends into the lane as after a lane change, at the speed it goes.
    /// </summary>
    private void RejoinOnceTurned(VehicleTrafficData car, TrafficLaneData lane, AIVehicleLaneData record)
    {
        var body = car.CarHandler.Transform;
        if (car.CarHandler.IsTurningRound)
            return;

        var at = body.Position.ToPlan();
        var (length, nearest, distance) = (LengthOf(lane), record.VehicleProgress, float.MaxValue);
        for (var metres = -TurnedSearchMetres; metres <= TurnedSearchMetres; metres += TurnedSearchStepMetres)
        {
            var progress = record.VehicleProgress + metres / length;
            if (progress is < 0f or > 1f)
                continue;

            var gap = Vector2.Distance(lane.Bezier.GetPosition(progress, useBezierCurve: true).ToPlan(), at);
            if (gap < distance)
                (nearest, distance) = (progress, gap);
        }

        var heading = HeadingAt(lane, nearest).AtHeight(0f);
        if (distance > TurnedNearLaneMetres || Vector3.Dot(body.Forward.Flat.Normalized, heading) < TurnedFacingCosine
            || !HasRoomAt(lane, record, nearest))
        {
            return;
        }

        record.VehicleProgress = nearest;
        record.VehicleSpeed = Scalar.Clamp(Vector3.Dot(car.VehicleRigidbody.Velocity, heading) / FullLaneSpeed, 0f, 1f);
        AlignToRoad(car, lane, record, PositionOf(lane, record), dt: 1f, forceRaycast: true);
        car.CarHandler.ReturnToRails();
        car.LaneChangePositionOffset = (body.Position - car.LastTargetPosition).Flat;
        car.IsChangingLane = true;
    }
}
