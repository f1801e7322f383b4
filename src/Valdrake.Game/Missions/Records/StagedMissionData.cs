namespace Valdrake.Game.Missions.Records;

/// <summary>A job with actors, who come in waves.</summary>
public abstract class StagedMissionData
{
    /// <summary>Every actor of every wave. Record i describes actor i of the running job.</summary>
    public List<MissionEnemySpawnData> EnemySpawnData { get; init; } = [];

    public List<MissionWaveData> WaveData { get; init; } = [];

    /// <summary>Props that are there only for the job.</summary>
    public SceneObject? LevelObjects { get; init; }
}
