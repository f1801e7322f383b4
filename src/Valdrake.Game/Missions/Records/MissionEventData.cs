namespace Valdrake.Game.Missions.Records;

/// <summary>A shootout. The player drives to the point of its first wave.</summary>
public sealed class MissionEventData : StagedMissionData
{
    public required string DriveToMissionMessage { get; init; }

    /// <summary>The seconds over which the reward falls to half.</summary>
    public float CompletionBonusTime { get; init; } = 120f;
}
