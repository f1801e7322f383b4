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
                var heading = (lane.Bezier.GetDirection(progress) * Vector3.Forward).Flat.Normalized;
                if (!car.CarHandler.IsPlaceClear(place, heading))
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
}
