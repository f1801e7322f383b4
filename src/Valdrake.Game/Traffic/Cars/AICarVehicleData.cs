using Valdrake.Game.Traffic.Driving;

namespace Valdrake.Game.Traffic.Cars;

/// <summary>How far a car has got on its way back to its lane.</summary>
public sealed class AICarVehicleData
{
    public List<Vector3> GeneratedPath { get; } = [];

    /// <summary>The waypoint that it is making for.</summary>
    public int CurPathId { get; set; }

    /// <summary>The way along the road from where the car was through the waypoints.</summary>
    public RoadLine Path { get; } = new();

    /// <summary>The point of that way that the car has reached.</summary>
    public int CornerId { get; set; }

    public bool HasPathGenerated { get; set; }

    /// <summary>The rejoin is over, and the car goes back on the rails.</summary>
    public bool HasReachedDestination { get; set; }

    public float DistanceToReachWaypoint { get; init; } = 15f;
}
