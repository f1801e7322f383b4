using Valdrake.Game.Traffic.Network;

namespace Valdrake.Game.Traffic;

/// <summary>
/// Fills the active map's lanes with cars and moves them along as if on rails, in more detail the nearer they are
/// to a monitored transform.
/// </summary>
public sealed partial class TrafficLaneManager : Singleton<TrafficLaneManager>
{
    private const int SparkCount = 5;

    public ActionWhenHit TrafficActionWhenHit { get; set; } = ActionWhenHit.NothingIgnoreCollisions;
    public ActionWhenFar TrafficActionWhenFar { get; init; } = ActionWhenFar.MoveInactiveUnderground;
    public UpdateModes UpdateMovementOn { get; set; } = UpdateModes.OnFrame;
    public UpdateModes UpdateCalculationsOn { get; set; } = UpdateModes.OnFrame;

    /// <summary>How many metres a car looks ahead.</summary>
    public float DistanceBetweenVehicles { get; init; } = 10f;

    /// <summary>Cars weigh their template's mass times this, over 6000.</summary>
    public float AveragePlayerMass { get; init; } = 1000f;

    /// <summary>Whether a car that was knocked off its lane still holds its place in it.</summary>
    public bool StopForOffRoadCars { get; init; } = true;

    /// <summary>Gives up placing a road's cars at the first that needs no placing.</summary>
    public bool ShortRoadOptimization { get; init; }

    public bool OnlyRaycastWhenActivated { get; init; }
    public bool NeverRaycast { get; init; }

    /// <summary>How many metres either side of a lane's centre the player blocks it.</summary>
    public float LaneWidth { get; init; } = 2f;

    public Vector3 DespawnCarPosition { get; init; } = new(0f, -10000f, 0f);

    /// <summary>One network for each map.</summary>
    public required IReadOnlyList<MapTrafficData> TrafficData { get; init; }

    /// <summary>Each carries a <see cref="VehicleRefData"/>.</summary>
    public required IReadOnlyList<Template> CarTemplates { get; init; }

    public required LayerMask RoadLayer { get; init; }
    public required LayerMask PlayerLayer { get; init; }
    public required LayerMask ObstacleLayer { get; init; }

    public required Template HitParticle { get; init; }
    public required AudioSource HitSource { get; init; }
    public required AudioClip BigHitSound { get; init; }
    public required AudioClip SmallHitSound { get; init; }
    public required Material BurntMaterial { get; init; }
    public Template? SmokeParticlesTemplate { get; init; }

    /// <summary>The colour that a damaged car's smoke darkens to from white.</summary>
    public required Color ThickSmoke { get; init; }
    public Template? FireParticlesTemplate { get; init; }
    public Template? ExplosionParticlesTemplate { get; init; }

    /// <summary>Every spawned car, by its vehicle ID.</summary>
    public List<VehicleTrafficData> CarObjects { get; } = [];

    /// <summary>The cars spawned since the last despawn began.</summary>
    public int TotalAIVehicles { get; private set; }

    /// <summary>-1 until a map is set.</summary>
    public int CachedActiveMap { get; private set; } = -1;

    public MapTrafficData ActiveMapTrafficData { get; private set; } = new();

    public List<Transform> TrafficMonitoredTransforms { get; } = [];

    public List<SparkData> SparkPool { get; } = [];

    public int SparkID { get; private set; }

    private int CachedGraphicsTier { get; set; }

    private bool HasMovingTraffic => TotalAIVehicles > 0 && TrafficMonitoredTransforms.Count > 0;

    /// <summary>Changes to another map's network, and removes the cars of the old one.</summary>
    public void SetActiveMap(int mapID, Action? afterEnd = null)
    {
        CachedActiveMap = mapID;
        ActiveMapTrafficData = TrafficData[mapID];
        ResetAllClosedRoads();
        DespawnAllTraffic(afterEnd);
    }

    public void AddMonitoredTransform(Transform monitored) => TrafficMonitoredTransforms.Add(monitored);

    public void RemoveMonitoredTransform(Transform monitored) =>
        TrafficMonitoredTransforms.RemoveAll(entry => entry == monitored);

    public void ClearMonitoredTransforms() => TrafficMonitoredTransforms.Clear();

    public void CloseRoad(int roadID) => ActiveMapTrafficData.RoadData[roadID].RoadClosed = true;

    public void CloseIntersection(int intersectionID)
    {
        foreach (var road in ActiveMapTrafficData.RoadData)
            road.RoadClosed |= road.IntersectionID == intersectionID;
    }

    public void ResetAllClosedRoads()
    {
        foreach (var road in ActiveMapTrafficData.RoadData)
            road.RoadClosed = false;
    }

    public List<VehicleTrafficData> GetCarData() => CarObjects;

    public TrafficLaneData? GetLane(JointLaneData joint) => ActiveMapTrafficData.GetLane(joint);

    public void ActivateSparkAt(Vector3 position)
    {
        var spark = SparkPool[SparkID];
        spark.Obj.Transform.Position = position;
        spark.Particle.Play();
        SparkID = (SparkID + 1) % SparkCount;
    }

    protected override void OnCreate()
    {
        CachedGraphicsTier = Scene.Current.Host.GraphicsTier;
        for (var i = 0; i < SparkCount; i++)
            SparkPool.Add(new SparkData(HitParticle.Create(Vector3.Zero, Quaternion.Identity)));
    }

    protected override void OnFrame()
    {
        if (!HasMovingTraffic)
            return;

        ResetRaycastBudget();
        GatherObstacles();
        foreach (var road in ActiveMapTrafficData.RoadData)
        {
            if (UpdateCalculationsOn == UpdateModes.OnFrame)
                UpdateAIMovement(road, Time.Delta);
            if (UpdateMovementOn == UpdateModes.OnFrame)
                PlaceCars(road);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!HasMovingTraffic)
            return;

        if (UpdateCalculationsOn == UpdateModes.OnPhysicsStep)
            GatherObstacles();
        foreach (var road in ActiveMapTrafficData.RoadData)
        {
            if (UpdateCalculationsOn == UpdateModes.OnPhysicsStep)
                UpdateAIMovement(road, Time.Delta);
            StepCars(road);
        }
    }
}
