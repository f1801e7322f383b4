namespace Valdrake.Game.Missions.Records;

/// <summary>The escort of a car through ambushes.</summary>
public sealed class EscortMissionEventData : StagedMissionData
{
    public required Template AIVehicleTemplate { get; init; }

    /// <summary>Where the template puts the car.</summary>
    public required Vector3 StartPosition { get; init; }

    /// <summary>The brief on the way to the pick-up, and the brief while escorting.</summary>
    public required IReadOnlyList<string> MissionMessages { get; init; }

    public SceneObject? SpawnedAIVehicle { get; set; }
    public AICarAnimation? CarAnimation { get; set; }
}
