namespace Valdrake.Game.Missions.Records;

/// <summary>One entry of the job catalogue: what the radio says, and where the job's content is found.</summary>
public sealed class RawMissionData
{
    /// <summary>A backslash followed by n stands for a line break.</summary>
    public required string MissionDescription { get; init; }

    public PoliceMissionManager.MissionTypes MissionType { get; init; }

    /// <summary>The job's place in the list of its type.</summary>
    public int MissionId { get; init; }
}
