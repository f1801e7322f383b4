using Valdrake.Game.Traffic.Network;

namespace Valdrake.Game.Traffic;

public sealed partial class TrafficLaneManager
{
    private const float LeastSpawnMetres = 100f;
    private const float ReferenceMass = 6000f;
    private const int CarsDestroyedPerFrame = 20;
    private const int MostFailedSpawnsInARow = 600;

    private SceneTask? filling;
    private int fillTarget;
    private Action? afterDespawn;

    /// <summary>While the old cars are being removed, no new one is spawned.</summary>
    public bool IsDespawning { get; private set; }

    public bool IsFilling => filling is { IsRunning: true };

    /// <summary>
    /// Spawns two cars a frame until there are that many. Requests that overlap share one loop and the highest
    /// target; a despawn that begins ends it.
    /// </summary>
    public void SpawnTrafficUpTo(int target)
    {
        fillTarget = IsFilling ? Math.Max(fillTarget, target) : target;
        if (!IsFilling)
            filling = StartTask(Fill());
    }

    /// <summary>Tries once to add a car. A negative road or lane is chosen at random.</summary>
    public void SpawnRandomTrafficVehicle(int forceRoad = -1, int forceLane = -1)
    {
        if (IsDespawning || ActiveMapTrafficData.RoadCount == 0)
            return;

        var road = forceRoad < 0 ? Rng.Pick(ActiveMapTrafficData.RoadData) : ActiveMapTrafficData.RoadData[forceRoad];
        if (road.IntersectionID >= 0)
            return;

        var lane = forceLane < 0 ? Rng.Pick(road.Lanes) : road.Lanes[forceLane];
        var progress = Rng.Value;
        var spawnPoint = lane.Bezier.GetPosition(0f, useBezierCurve: true);
        if (IsVehicleInProgress(lane, progress - LookAhead(lane), NearLevel, factor: 2f) != BlockageType.None
            || NearestMonitoredSquared(spawnPoint) < LeastSpawnMetres * LeastSpawnMetres)
        {
            return;
        }

        AIVehicleLaneData record = new(CarObjects.Count, progress, speed: 1f, UnassignedLevel);
        lane.ActiveAIVehicles.Add(record);
        TotalAIVehicles++;
        CarObjects.Add(CreateCar(spawnPoint, lane.Bezier.GetDirection(0f)));
        UpdateAICalculationMode(record, lane, spawnPoint);
    }

    /// <summary>
    /// Removes every car over the next frames, and calls off those that were still to come. Where there are none of
    /// either, the callback is not called.
    /// </summary>
    public void DespawnAllTraffic(Action? afterEnd = null)
    {
        if (TotalAIVehicles == 0 && !IsFilling && afterDespawn is null)
            return;

        filling?.Stop();
        afterDespawn = afterEnd;
        if (!IsDespawning)
            StartTask(DoDespawnAllTraffic());
    }

    private IEnumerable<Wait> Fill()
    {
        var failures = 0;
        for (var attempt = 0; TotalAIVehicles < fillTarget && failures < MostFailedSpawnsInARow; attempt++)
        {
            var before = TotalAIVehicles;
            SpawnRandomTrafficVehicle();
            failures = TotalAIVehicles > before || IsDespawning ? 0 : failures + 1;
            if (attempt % 2 == 0)
                yield return Wait.Frame;
        }
    }

    private VehicleTrafficData CreateCar(Vector3 position, Quaternion heading)
    {
        var vehicle = Rng.Pick(CarTemplates).Create(position, heading);
        var parts = vehicle.Get<VehicleRefData>();
        VehicleTrafficData car = new(vehicle, parts.Wheels, parts.HornAudio, parts.Rigidbody, parts.CarHandlerScript);
        parts.Rigidbody.DetectCollisions = false;
        parts.Rigidbody.Mass *= AveragePlayerMass / ReferenceMass;
        parts.CarHandlerScript.Setup(parts.Rigidbody, car, parts.HazardLightsOff, parts.HazardLightsOn);
        return car;
    }

    private IEnumerable<Wait> DoDespawnAllTraffic()
    {
        IsDespawning = true;
        TotalAIVehicles = 0;
        yield return Wait.Frame;
        yield return Wait.PhysicsStep;

        for (var i = 0; i < CarObjects.Count; i++)
        {
            DestroyWrapper.DestroyObj(CarObjects[i].VehicleObj);
            if (i % CarsDestroyedPerFrame == 0)
                yield return Wait.Frame;
        }

        // Every map, as the cars may have belonged to the one that was active before.
        foreach (var lane in TrafficData.SelectMany(map => map.RoadData).SelectMany(road => road.Lanes))
            lane.ActiveAIVehicles.Clear();
        CarObjects.Clear();
        waitingSince.Clear();
        reaches.Clear();
        turnedRoundAt.Clear();
        Array.Clear(carsByLevel);
        var afterEnd = afterDespawn;
        (IsDespawning, afterDespawn) = (false, null);
        afterEnd?.Invoke();
    }
}
