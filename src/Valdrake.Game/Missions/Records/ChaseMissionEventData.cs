namespace Valdrake.Game.Missions.Records;

/// <summary>The chase of a car or a motorbike.</summary>
public sealed class ChaseMissionEventData
{
    public required Template AIVehicleTemplate { get; init; }

    /// <summary>Where the template puts the vehicle.</summary>
    public required Vector3 StartPosition { get; init; }

    /// <summary>The brief while chasing and, for a motorbike, the brief once the rider is down.</summary>
    public required IReadOnlyList<string> MissionMessages { get; init; }

    /// <summary>The seconds over which the reward falls to half.</summary>
    public float CompletionBonusTime { get; init; } = 120f;

    public SceneObject? SpawnedAIVehicle { get; set; }
    public AIBikeAnimation? BikeAnimation { get; set; }
    public AICarAnimation? CarAnimation { get; set; }
}
