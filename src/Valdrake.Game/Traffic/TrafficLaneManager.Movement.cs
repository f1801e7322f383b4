using Valdrake.Game.Traffic.Network;

namespace Valdrake.Game.Traffic;

public sealed partial class TrafficLaneManager
{
    /// <summary>In metres a second.</summary>
    public const float FullLaneSpeed = 15f;

    private const float DeadEndCheckSeconds = 10f;
    private const float PlaceWaitsMetres = 30f;

    // How long a car that waits at its lane's end goes between tests, by level of detail.
    private static readonly float[] WaitingCheckSeconds = [0.1f, 0.25f, 0.5f, 1.5f];

    /// <summary>A car that nobody sees makes do with the straight line between its lane's ends.</summary>
    private static Vector3 PositionOf(TrafficLaneData lane, AIVehicleLaneData record) =>
        lane.Bezier.GetPosition(record.VehicleProgress, useBezierCurve: IsShown(record));

    private void UpdateAIMovement(TrafficRoadData road, float dt)
    {
        foreach (var lane in road.Lanes)
        {
            // Backwards, so that a record which moves to another lane doesn't disturb the rest.
            for (var i = lane.TotalActiveAIVehicles - 1; i >= 0; i--)
                MoveCar(lane, lane.ActiveAIVehicles[i], dt);
        }
    }

    private void MoveCar(TrafficLaneData lane, AIVehicleLaneData record, float dt)
    {
        var car = CarObjects[record.VehicleID];
        if (IsShown(record))
        {
            car.CarHandler.TrafficAIUpdate();
            if (!car.IsOnRoad && car.CarHandler.IsKeptOffItsPlace)
                RejoinElsewhere(car, lane, record);
            else if (!car.IsOnRoad && car.IsTurningInTheStreet)
                RejoinOnceTurned(car, lane, record);
        }

        if (!car.IsOnRoad)
        {
            WatchCarOffRails(car, lane, record, dt);

            // A wreck's place stands where it is, holding nobody up, until the wreck is cleared.
            if (car.CarHandler.IsDestroyed)
                return;

            // The place of a car that is finding its way back moves on without it.
            if (TrafficActionWhenHit != ActionWhenHit.SmartAIDynamicallyRejoin)
                return;
        }

        car.Speed = record.VehicleSpeed;
        if (IsShown(record))
            car.CarHandler.UpdateEngineAudio(record.VehicleSpeed);

        if (car.IsOnRoad && record.TimeUntilNextDistanceCheck <= 0f)
            record.TimeUntilNextDistanceCheck = UpdateAICalculationMode(record, lane, PositionOf(lane, record));
        if (record.TimeUntilNextProgressCheck <= 0f)
            ReactToRoadAhead(car, lane, record, dt);
        if (!car.IsOnRoad && (car.IsTurningInTheStreet || IsFarFromItsPlace(car)))
            record.VehicleSpeed = 0f;
        if (IsShown(record) && record.VehicleSpeed > 0f)
            AlignToRoad(car, lane, record, PositionOf(lane, record), dt, forceRaycast: false);

        record.VehicleProgress =
            Scalar.MoveTowards(record.VehicleProgress, 1f, record.VehicleSpeed / LengthOf(lane) * dt * FullLaneSpeed);
        if (record.LastBlockageReason == BlockageType.PlayerSiren)
            PullOver(car, lane, record, dt);
        else if (record.VehicleProgress >= 1f)
            LeaveLane(lane, record);

        Pass(car, lane, record, dt);
        BlendLaneChange(car, dt);
        record.TimeUntilNextProgressCheck -= dt;
        record.TimeUntilNextDistanceCheck -= dt;
        record.TimeUntilHornCanBeUsedAgain -= dt;
        if (Time.Now - record.StandingSince > LeaveQueueAfterSeconds && record.VehicleProgress < 1f)
            LeaveQueue(car, lane, record);
        TurnRoundIfShut(car, lane, record);
    }

    /// <summary>
    /// A car that was knocked away drives back to its place in the lane, which waits for it: a place that ran on
    /// without it would lead it ever further, on and on through the city.
    /// </summary>
    private static bool IsFarFromItsPlace(VehicleTrafficData car) =>
        Vector3.DistanceSquared(car.CarHandler.Transform.Position, car.LastTargetPosition)
        > PlaceWaitsMetres * PlaceWaitsMetres;

    private void WatchCarOffRails(VehicleTrafficData car, TrafficLaneData lane, AIVehicleLaneData record, float dt)
    {
        if (record.TimeUntilNextDistanceCheck > 0f)
        {
            record.TimeUntilNextDistanceCheck -= dt;
            return;
        }

        var wait = UpdateAICalculationMode(record, lane, car.CarHandler.Transform.Position);
        if (IsShown(record))
        {
            record.TimeUntilNextDistanceCheck = wait;
            return;
        }

        car.IsAllowedOffRoadMovement = car.IsTurningInTheStreet = false;
        car.IsOnRoad = true;
        car.CarHandler.ResetVehicle();
    }

    private void ReactToRoadAhead(VehicleTrafficData car, TrafficLaneData lane, AIVehicleLaneData record, float dt)
    {
        var blockage = IsVehicleInProgress(lane, record.VehicleProgress, LookingLevel(lane, car, record), 1f, record);
        record.LastBlockageReason = blockage;
        WaitToPass(car, lane, record, dt);
        var isFree = blockage == BlockageType.None && record.VehicleProgress < 1f;
        record.StandingSince = isFree ? null : record.StandingSince ?? Time.Now;
        if (isFree)
        {
            if (record.VehicleSpeed < 1f)
                record.VehicleSpeed += dt;
            return;
        }

        if (blockage == BlockageType.Player
            && record is { CalculationMode: <= MiddleLevel, TimeUntilHornCanBeUsedAgain: <= 0f })
        {
            record.TimeUntilHornCanBeUsedAgain = Rng.Range(1f, 5f);
            car.HornAudio.Pitch = Rng.Range(0.9f, 1.1f);
            car.HornAudio.Play();
        }

        if (record.VehicleProgress < 1f)
            record.VehicleSpeed = 0f;
        else if (record.VehicleSpeed <= 0f)
            record.TimeUntilNextProgressCheck = WaitingCheckSeconds[record.CalculationMode];
    }

    private void LeaveLane(TrafficLaneData lane, AIVehicleLaneData record)
    {
        // Only among the ways that are free: one that stays shut, behind a stopped car or a long queue, would
        // otherwise hold every car behind, whichever way it meant to go, and the queue would spread from junction to
        // junction.
        FindFreeSuccessors(lane, record, freeSuccessors);
        var next = freeSuccessors.Count > 0 ? Rng.Pick(freeSuccessors) : null;
        NoteWaiting(lane, record, next);
        if (next is not null)
        {
            MoveRecord(record, lane, next, progress: 0f);
            return;
        }

        // A far car that waits here is not tested for what lies ahead, and so not seen to stand but for this.
        record.VehicleSpeed = 0f;
        record.StandingSince ??= Time.Now;
        record.TimeUntilNextProgressCheck = record.CalculationMode switch
        {
            _ when lane.JointLaneCount == 0 => DeadEndCheckSeconds,
            ParkedLevel => 1f,
            FarLevel => 0.5f,
            _ => record.TimeUntilNextProgressCheck,
        };
    }

    private static void MoveRecord(AIVehicleLaneData record, TrafficLaneData from, TrafficLaneData to, float progress)
    {
        from.ActiveAIVehicles.Remove(record);
        to.ActiveAIVehicles.Add(
            new AIVehicleLaneData(record.VehicleID, progress, record.VehicleSpeed, record.CalculationMode));
    }

    private void PlaceCars(TrafficRoadData road)
    {
        foreach (var lane in road.Lanes)
        {
            foreach (var record in lane.ActiveAIVehicles)
            {
                if (IsShown(record) && !TryPlace(CarObjects[record.VehicleID]) && ShortRoadOptimization)
                    return;
            }
        }
    }

    private void StepCars(TrafficRoadData road)
    {
        foreach (var lane in road.Lanes)
        {
            foreach (var record in lane.ActiveAIVehicles)
            {
                if (!IsShown(record))
                {
                    if (ShortRoadOptimization)
                        return;
                    continue;
                }

                var car = CarObjects[record.VehicleID];
                if (!car.IsPlacedByLane)
                    car.CarHandler.TrafficAIPhysicsUpdate();
                if (UpdateMovementOn == UpdateModes.OnPhysicsStep)
                    TryPlace(car);
            }
        }
    }

    private bool TryPlace(VehicleTrafficData car)
    {
        if (car.CarHandler.IsDestroyed || !car.IsPlacedByLane)
            return false;

        var transform = car.VehicleObj.Transform;
        var isOffset = (car.IsAllowedOffRoadMovement || car.IsChangingLane) && transform.Position != DespawnCarPosition;
        transform.Position = car.LastTargetPosition + (isOffset ? car.LaneChangePositionOffset : Vector3.Zero);
        return true;
    }
}
