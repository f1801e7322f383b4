/*
 * Sets each car's level from its squared distance to the nearest monitored transform, and switches
 * physics, collisions and engine audio when that level changes. UpdateAICalculationMode stores the
 * level in the car's record, keeps the counts per level in step, and then calls Park or Show. Park
 * leaves the lane record alone, so Show can use it to put an on-road car back on its lane.
 */
using Valdrake.Game.Traffic.Network;

namespace Valdrake.Game.Traffic;

// The levels of detail: near cars watch for the player, middle ones can be hit, far ones are only seen, and
// parked ones are no more than a place on a lane.
public sealed partial class TrafficLaneManager
{
    private const int NearLevel = 0;
    private const int MiddleLevel = 1;
    private const int FarLevel = 2;
    private const int ParkedLevel = 3;
    private const int UnassignedLevel = 4;

    private const float MiddleSquareMetres = 1000f;
    private const float FarSquareMetres = 20000f;
    private const float ParkedSquareMetres = 40000f;
    /// <summary>
    /// Dividing a squared distance by this shrinks the limits: on tier 0 a car parks from 40000 ×
    /// 0.333 = 13320 square metres, about 115 m, instead of 200 m.
    /// </summary>
    private const float LowTierScale = 0.333f;

    private readonly int[] carsByLevel = new int[UnassignedLevel];

    public int CalcMode0Count => carsByLevel[NearLevel];
    public int CalcMode1Count => carsByLevel[MiddleLevel];
    public int CalcMode2Count => carsByLevel[FarLevel];
    public int CalcMode3Count => carsByLevel[ParkedLevel];

    private static bool IsShown(AIVehicleLaneData record) => record.CalculationMode < ParkedLevel;

    private float NearestMonitoredSquared(Vector3 position)
    {
        // With nothing monitored this stays at the maximum, so the car gets parked.
        var nearest = float.MaxValue;
        foreach (var monitored in TrafficMonitoredTransforms)
            nearest = MathF.Min(nearest, Vector3.DistanceSquared(monitored.Position, position));
        return nearest;
    }

    /// <summary>
    /// Gives the car the level that suits its position, and returns the seconds until it is next asked.
    /// </summary>
    private float UpdateAICalculationMode(AIVehicleLaneData record, TrafficLaneData lane, Vector3 position)
    {
        var car = CarObjects[record.VehicleID];
        var level = (NearestMonitoredSquared(position) / (CachedGraphicsTier == 0 ? LowTierScale : 1f)) switch
        {
            >= ParkedSquareMetres => ParkedLevel,
            >= FarSquareMetres => FarLevel,
            >= MiddleSquareMetres => MiddleLevel,
            _ => NearLevel,
        };

        if (level != record.CalculationMode)
        {
            // An unassigned car is in no count yet, and its level 4 lies past the array's four
            // slots.
            if (record.CalculationMode != UnassignedLevel)
                carsByLevel[record.CalculationMode]--;
            carsByLevel[level]++;
            // Must be set before Show, which reads the new level from the record.
            record.CalculationMode = level;

            if (level == ParkedLevel)
                Park(car);
            else
                Show(car, lane, record);
        }
        else if (level == FarLevel && car.IsOnRoad)
        {
            AlignToRoad(car, lane, record, position, dt: 1f, forceRaycast: false);
        }

        // Order matters: a near car gets 5 seconds even off the road, so the 3 seconds apply only
        // to middle and far cars.
        return level switch
        {
            ParkedLevel => 0.5f,
            NearLevel => 5f,
            _ when !car.IsOnRoad => 3f,
            FarLevel => 0.2f,
            _ => 0.05f,
        };
    }

    private void Park(VehicleTrafficData car)
    {
        car.IsAllowedOffRoadMovement = car.IsChangingLane = false;
        // GatherObstacles collects asked stretches even from inactive cars, so one left here would
        // go on holding up others.
        car.AskedStretch = null;
        car.SetPhysical(false);
        car.VehicleRigidbody.Interpolated = false;
        car.VehicleRigidbody.DetectCollisions = false;
        car.CarHandler.SetEngineAudioState(false);
        if (TrafficActionWhenFar == ActionWhenFar.DisableGameObject)
            car.VehicleObj.SetActive(false);
        else
            car.VehicleRigidbody.Teleport(DespawnCarPosition, car.VehicleObj.Transform.Rotation);
    }

    private void Show(VehicleTrafficData car, TrafficLaneData lane, AIVehicleLaneData record)
    {
        car.VehicleObj.SetActive(true);
        if (car.IsOnRoad)
        {
            AlignToRoad(car, lane, record, PositionOf(lane, record), dt: 1f, forceRaycast: true);
            car.VehicleObj.Transform.Position = car.LastTargetPosition;
        }

        car.SetPhysical(!car.IsOnRoad);
        car.VehicleRigidbody.Interpolated = record.CalculationMode == NearLevel;
        // A car off the road keeps its collisions at far level too; one on its lane loses them
        // there.
        car.VehicleRigidbody.DetectCollisions = !car.IsOnRoad || record.CalculationMode < FarLevel;
        car.CarHandler.SetEngineAudioState(
            car.IsOnRoad || TrafficActionWhenHit == ActionWhenHit.SmartAIDynamicallyRejoin);
    }
}
