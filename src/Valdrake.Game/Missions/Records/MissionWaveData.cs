namespace Valdrake.Game.Missions.Records;

/// <summary>One wave of a shootout, or one ambush of an escort: where the arrow points, and the brief.</summary>
public sealed record MissionWaveData(Transform GPSTransform, string MissionMessage);
